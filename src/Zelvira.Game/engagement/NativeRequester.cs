using Zelvira.Engine.Core;

namespace Zelvira.Game.Engagement;

/// <summary>Lets a scene button raise the pending prompt; one lives for the whole run.</summary>
public sealed class NativeRequester : Component
{
    public static NativeRequester? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed)
        {
            GameObject.Destroy();
            return;
        }

        Instance = this;
        GameObject.KeepAcrossSceneLoads();
    }

    /// <summary>Shows the prompt of the kind already pending.</summary>
    public void CreateCustomRequest() => MobileNativeRequest.NativeRequest();

    internal static void ForgetInstance() => Instance = null;
}
