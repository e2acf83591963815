namespace Zelvira.SettingsServer;

/// <summary>The server could not start listening: an address, a certificate or a configuration file is at fault.</summary>
public sealed class SettingsServerStartException : Exception
{
    /// <summary>Creates the exception with the reason, said for the operator.</summary>
    public SettingsServerStartException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
