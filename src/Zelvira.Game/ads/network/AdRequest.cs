namespace Zelvira.Game.Ads.Network;

/// <summary>
/// What the game tells the ad network with a load: test devices, keywords, targeting and extras.
/// A request that names any test device gets test creatives.
/// </summary>
internal sealed class AdRequest
{
    internal AdRequest(Builder from)
    {
        TestDevices = [.. from.TestDevicesSoFar];
        Keywords = [.. from.KeywordsSoFar];
        Gender = from.GenderSoFar;
        Birthday = from.BirthdaySoFar;
        TagForChildDirectedTreatment = from.ChildDirectedSoFar;
        Extras = [.. from.ExtrasSoFar];
    }

    public IReadOnlyList<string> TestDevices { get; }
    public IReadOnlyList<string> Keywords { get; }
    public Gender? Gender { get; }
    public DateTime? Birthday { get; }

    /// <summary>Null when the request says nothing about child-directed treatment.</summary>
    public bool? TagForChildDirectedTreatment { get; }

    /// <summary>Name and value pairs, in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Extras { get; }

    public bool IsTestRequest => TestDevices.Count > 0;

    /// <summary>Collects a request's settings in the order they are given.</summary>
    public sealed class Builder
    {
        internal List<string> TestDevicesSoFar { get; } = [];
        internal List<string> KeywordsSoFar { get; } = [];
        internal Gender? GenderSoFar { get; private set; }
        internal DateTime? BirthdaySoFar { get; private set; }
        internal bool? ChildDirectedSoFar { get; private set; }
        internal List<KeyValuePair<string, string>> ExtrasSoFar { get; } = [];

        public Builder AddTestDevice(string deviceId)
        {
            TestDevicesSoFar.Add(deviceId);
            return this;
        }

        public Builder AddKeyword(string keyword)
        {
            KeywordsSoFar.Add(keyword);
            return this;
        }

        public Builder SetGender(Gender gender)
        {
            GenderSoFar = gender;
            return this;
        }

        public Builder SetBirthday(DateTime birthday)
        {
            BirthdaySoFar = birthday;
            return this;
        }

        public Builder TagForChildDirectedTreatment(bool tag)
        {
            ChildDirectedSoFar = tag;
            return this;
        }

        public Builder AddExtra(string name, string value)
        {
            ExtrasSoFar.Add(new KeyValuePair<string, string>(name, value));
            return this;
        }

        public AdRequest Build() => new(this);
    }
}
