using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Hosting;

public sealed class InputScriptTests
{
    [Theory]
    [InlineData("wait 0.5", ScriptVerb.Wait)]
    [InlineData("tap PlayButton", ScriptVerb.Tap)]
    [InlineData("down 10 20", ScriptVerb.Down)]
    [InlineData("move 10.5 20", ScriptVerb.Move)]
    [InlineData("up", ScriptVerb.Up)]
    [InlineData("key escape", ScriptVerb.Key)]
    [InlineData("screenshot /tmp/a b.png", ScriptVerb.Screenshot)]
    [InlineData("QUIT", ScriptVerb.Quit)]
    public void Each_command_reads(string line, ScriptVerb verb) =>
        Assert.Equal(verb, Assert.Single(InputScript.Parse($"# comment\n\n{line}\n")).Verb);

    [Theory]
    [InlineData("jump 3")]
    [InlineData("wait")]
    [InlineData("wait -1")]
    [InlineData("wait soon")]
    [InlineData("down 10")]
    [InlineData("key f13")]
    [InlineData("tap")]
    [InlineData("up now")]
    public void A_line_that_is_not_a_command_is_refused_with_its_number(string line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse($"wait 1\n{line}"));
        Assert.StartsWith("line 2:", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tap_holds_the_pointer_for_a_whole_frame_and_clicks_the_named_button()
    {
        var clicks = 0;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0);
            canvas.GameObject.Child("Go", new Vector2(0.25f, 0.75f), Vector2.Zero, new Vector2(80, 40)).AddButton().OnClick.AddListener(() => clicks++);
        });
        var host = TestWorld.Host(scenes, "A", 400, 400);
        var player = new InputScriptPlayer(InputScript.Parse("wait 0.05\ntap Go\ndown 5 5\nquit"));
        var frames = new List<(Vector2 Pointer, bool Held)>();
        var runner = new FrameRunner(host.World, new Replay(player, frames));

        while (!player.Finished) runner.RunFrame(1f / 60f);

        Assert.Equal(1, clicks);
        Assert.True(player.QuitRequested);
        var press = frames.FindIndex(f => f.Held);
        Assert.Equal(new Vector2(100, 300), frames[press].Pointer);
        Assert.False(frames[press + 1].Held);
        // "down 5 5" counts from the top-left corner, as a screenshot does.
        Assert.Equal(new Vector2(5, 395), frames[^1].Pointer);
    }

    [Fact]
    public void A_tap_on_something_never_shown_ends_the_replay_with_an_error()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A");
        var player = new InputScriptPlayer(InputScript.Parse("tap Missing"));

        for (var i = 0; i < 400 && !player.Finished; i++) player.NextFrame(host.World, 1f / 60f);

        Assert.Contains("Missing", player.Error, StringComparison.Ordinal);
    }

    /// <summary>Feeds the script's frames to the world and notes each one.</summary>
    private sealed class Replay(InputScriptPlayer player, List<(Vector2 Pointer, bool Held)> frames) : IInputSource
    {
        public InputFrame? NextFrame(World world, float deltaSeconds)
        {
            var input = player.NextFrame(world, deltaSeconds);
            frames.Add((input.Pointer, input.PointerHeld));
            return input;
        }
    }
}
