using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// A component with layers over the scene that the back key closes before anything under them:
/// an open list, panel or menu. The back key closes the topmost open one.
/// </summary>
public interface IBackClosable
{
    /// <summary>Adds each layer of this component that is open now.</summary>
    void OpenLayers(List<BackLayer> into);
}

/// <summary>An open layer: the object shown while it is open, and how it closes.</summary>
public readonly record struct BackLayer(GameObject Shown, Action Close);
