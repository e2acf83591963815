namespace Zelvira.SettingsServer;

/// <summary>A settings document file that cannot be served, with the file and the fault named.</summary>
public sealed class InvalidSettingsDocumentException : Exception
{
    /// <summary>Creates the exception for <paramref name="path"/> and its <paramref name="fault"/>.</summary>
    public InvalidSettingsDocumentException(string path, string fault)
        : base($"The settings document '{path}' cannot be served: {fault}.")
    {
        Path = path;
        Fault = fault;
    }

    /// <summary>The document file, as given.</summary>
    public string Path { get; }

    /// <summary>What is wrong with it.</summary>
    public string Fault { get; }
}
