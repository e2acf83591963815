using NetArchTest.Rules;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Tests.Architecture;

/// <summary>
/// Which folder of the game may use which. The stages build on the kit of shared stage parts and
/// the state, never on each other or on the shell that calls them; the kit builds on the state
/// (and the game's texts) alone, so any stage can take any part of it. The texts build on the state alone. Every folder the game has that is neither the
/// kit, the state nor one of the folders that put the game together counts as a stage, so a new
/// stage is held to the rule the moment it exists. A type counts as used wherever it appears: in
/// a signature, a field or inside a method body.
/// </summary>
public sealed class FolderDependencyTests
{
    private const string Root = "Zelvira.Game";
    private const string State = $"{Root}.State";

    private static readonly System.Reflection.Assembly GameAssembly = typeof(ScrollSnapRect).Assembly;

    /// <summary>The kit: its folder, and the sound manager, which keeps its own namespace.</summary>
    private static readonly string[] Kit = [$"{Root}.StageKit", "TamvexGames"];

    /// <summary>The game's texts in each language: every folder may show them; they build on the state alone.</summary>
    private const string Language = $"{Root}.Language";

    /// <summary>
    /// The folders that are no stage: the home screen and menu, the online services, the gallery of
    /// kept looks, the scene data that puts each scene together, and the start.
    /// </summary>
    private static readonly string[] Around =
        [$"{Root}.Shell", $"{Root}.Ads", $"{Root}.Engagement", $"{Root}.Remote", $"{Root}.Gallery", $"{Root}.Scenes", $"{Root}.Platform"];

    /// <summary>
    /// What a stage may use beyond the kit and the state: the ready scene still reaches the share
    /// sheet the host gives the run through the platform folder.
    /// </summary>
    private static readonly Dictionary<string, string[]> StageExtras = new() { [$"{Root}.Showcase"] = [$"{Root}.Platform"] };

    /// <summary>Every folder of the game, by the namespace its types live in.</summary>
    private static string[] Folders =>
    [
        .. GameAssembly.GetTypes().Select(t => t.Namespace).OfType<string>()
            .Where(ns => ns == Kit[1] || ns.StartsWith(Root + ".", StringComparison.Ordinal))
            .Select(ns => ns == Kit[1] ? ns : string.Join('.', ns.Split('.').Take(3)))
            .Distinct().Order(StringComparer.Ordinal),
    ];

    private static string[] Stages => [.. Folders.Where(f => !Kit.Contains(f) && f != State && f != Language && !Around.Contains(f))];

    public static TheoryData<string, string[]> MayUse()
    {
        var rules = new TheoryData<string, string[]>
        {
            { State, [] },
            { Language, [State] },
        };
        foreach (var kit in Kit) rules.Add(kit, [.. Kit, State, Language]);
        foreach (var stage in Stages) rules.Add(stage, [.. Kit, State, Language, .. StageExtras.GetValueOrDefault(stage, [])]);
        return rules;
    }

    [Theory]
    [MemberData(nameof(MayUse))]
    public void A_folder_uses_only_the_folders_beneath_it(string folder, string[] allowed)
    {
        var others = Folders.Where(f => f != folder && !allowed.Contains(f)).ToArray();

        var result = Types.InAssembly(GameAssembly).That().ResideInNamespace(folder).ShouldNot().HaveDependencyOnAny(others).GetResult();

        Assert.True(result.IsSuccessful, $"{folder} uses a folder it must not: {string.Join(", ", result.FailingTypeNames ?? [])}");
    }

    [Fact]
    public void The_four_stages_are_found_as_stages()
    {
        Assert.Equal([$"{Root}.DressUp", $"{Root}.MakeUp", $"{Root}.Showcase", $"{Root}.Spa"], Stages);
    }

    [Fact]
    public void A_use_inside_a_method_body_counts()
    {
        // The home screen reaches the layer clearing only from inside Play's handler.
        var result = Types.InAssembly(GameAssembly).That().HaveName(nameof(SplashHandler))
            .ShouldNot().HaveDependencyOn(typeof(LayerClearing).FullName).GetResult();

        Assert.False(result.IsSuccessful);
    }
}
