using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// Makes its object a layer the back key closes while it is shown, by the action given: for
/// layers whose owner is no component of the scene (an ad over the game, say).
/// </summary>
public sealed class ClosesOnBack : Component, IBackClosable
{
    public Action? Close;

    public void OpenLayers(List<BackLayer> into)
    {
        if (Close is { } close) into.Add(new BackLayer(GameObject, close));
    }
}
