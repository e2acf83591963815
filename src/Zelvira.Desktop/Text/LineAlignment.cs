namespace Zelvira.Desktop.Text;

/// <summary>Which side the lines of a block line up on.</summary>
internal enum LineAlignment
{
    Center,
    Left,
    Right,
}
