namespace Zelvira.Art;

/// <summary>
/// One band of a picture read a band at a time: its first row (from the top), its row count, and
/// its RGBA8 pixels, which the receiver may change in place; they are gone once it returns.
/// </summary>
public delegate void BandUnpacked(int firstRow, int rows, Span<byte> rgba);
