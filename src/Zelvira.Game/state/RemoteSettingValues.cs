using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.State;

/// <summary>
/// The run's values of the remote settings, as text (switches as truth values), starting from
/// each row's start value in <see cref="RemoteSettingsTable"/>.
/// </summary>
public sealed class RemoteSettingValues
{
    private readonly string[] texts;
    private readonly bool[] switches;

    public RemoteSettingValues(GameIdentity identity)
    {
        var count = Enum.GetValues<DatabaseKey>().Length;
        texts = new string[count];
        switches = new bool[count];
        Array.Fill(texts, "");
        foreach (var row in RemoteSettingsTable.Settings)
        {
            var start = row.Start(identity);
            if (row.IsSwitch) switches[(int)row.Key] = RemoteSwitch.Read(start, whenEmpty: true);
            else texts[(int)row.Key] = start;
        }
    }

    public ref string Text(DatabaseKey key) => ref texts[(int)key];

    public ref bool Switch(DatabaseKey key) => ref switches[(int)key];

    /// <summary>
    /// Puts a value into the setting's field. A switch takes <paramref name="whenEmpty"/> for
    /// empty text (see <see cref="RemoteSwitch.Read"/>).
    /// </summary>
    public void Apply(RemoteSetting setting, string value, bool whenEmpty)
    {
        if (setting.IsSwitch) Switch(setting.Key) = RemoteSwitch.Read(value, whenEmpty);
        else Text(setting.Key) = value;
    }
}
