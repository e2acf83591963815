using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop.Backend;

/// <summary>Says where a text command leaves pixels: its label can reach past the box it is laid out in.</summary>
internal interface IDrawExtents
{
    /// <summary>The screen rectangle (y up, clip not applied) the command's drawing stays inside.</summary>
    RectF Extent(in DrawCommand text);
}
