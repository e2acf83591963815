namespace Zelvira.Engine.Platform;

/// <summary>
/// The preference file can be neither read nor moved out of the way, so the game cannot keep the
/// player's settings; the message says what to fix.
/// </summary>
public sealed class UnusableStoreException(string message, Exception? inner = null) : Exception(message, inner);
