using System.Text;

namespace Zelvira.SettingsFormat;

/// <summary>
/// Where a forward walk through JSON tokens is, written as "data[2].KEYWORD", and the member names
/// each open object has had so far.
/// </summary>
internal sealed class JsonLocation
{
    private readonly List<Frame> _frames = [];

    /// <summary>Call before every value, containers included, so array positions advance.</summary>
    public void BeforeValue()
    {
        if (_frames.Count > 0 && _frames[^1].IsArray)
        {
            var frame = _frames[^1];
            frame.Index++;
            _frames[^1] = frame;
        }
    }

    public void Enter(bool isArray) =>
        _frames.Add(new Frame { IsArray = isArray, Index = -1, Names = isArray ? null : new HashSet<string>(StringComparer.Ordinal) });

    public void Leave() => _frames.RemoveAt(_frames.Count - 1);

    /// <summary>Records a member of the innermost object; false when the object had it already.</summary>
    public bool AddMember(string name)
    {
        var frame = _frames[^1];
        frame.Member = name;
        _frames[^1] = frame;
        return frame.Names!.Add(name);
    }

    /// <summary>The value being read, quoted; the top level itself when there is no container yet.</summary>
    public string Value() => Describe(_frames.Count);

    /// <summary>The innermost open container, quoted.</summary>
    public string Container() => Describe(_frames.Count - 1);

    private string Describe(int depth)
    {
        if (depth <= 0)
        {
            return "the top level";
        }
        var path = new StringBuilder("\"");
        for (var i = 0; i < depth; i++)
        {
            var frame = _frames[i];
            if (frame.IsArray)
            {
                path.Append('[').Append(frame.Index).Append(']');
            }
            else
            {
                path.Append(i == 0 ? "" : ".").Append(FaultText.Escape(frame.Member ?? ""));
            }
        }
        return path.Append('"').ToString();
    }

    private struct Frame
    {
        public bool IsArray;
        public int Index;
        public string? Member;
        public HashSet<string>? Names;
    }
}
