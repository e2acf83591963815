using Zelvira.Engine.Core;

namespace Zelvira.Game.Engagement;

/// <summary>Lets a scene button raise the pending prompt; the run makes one as it starts.</summary>
internal sealed class NativeRequester : Component
{
    public static NativeRequester? Instance { get => Registered<NativeRequester>.Instance; private set => Registered<NativeRequester>.Instance = value; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the prompt of the kind already pending.</summary>
    public void CreateCustomRequest() => MobileNativeRequest.NativeRequest();
}
