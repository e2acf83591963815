using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Ui;

/// <summary>Tab walks the buttons a finger could press, Enter and Space press the focused one, and the ring shows where it is.</summary>
public sealed class KeyboardFocusTests
{
    private readonly List<string> clicks = [];

    /// <summary>A row of buttons A, B, C, D, where C is hidden and D not interactable; an optional prompt over everything with Yes and No.</summary>
    private HeadlessHost Build(bool prompt = false) => TestWorld.Host(new SceneCatalog().Add("S", w =>
    {
        var canvas = w.CreateCanvas("game", 768).GameObject;
        foreach (var (name, x) in new[] { ("A", -300f), ("B", -100f), ("C", 100f), ("D", 300f) })
        {
            var o = canvas.Child(name, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(120, 120));
            o.AddImage(null);
            o.AddButton().OnClick.AddListener(() => clicks.Add(name));
        }

        canvas.Find("C")!.SetActive(false);
        canvas.Find("D")!.GetComponent<Button>()!.Interactable = false;
        if (!prompt) return;
        var over = w.CreateCanvas("prompt", 768, sortingOrder: 10).GameObject;
        over.FillChild("Blocker").AddImage(null, new Color(0, 0, 0, 0.5f));
        foreach (var (name, y) in new[] { ("Yes", 100f), ("No", -100f) })
        {
            var o = over.Child(name, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(200, 100));
            o.AddImage(null);
            o.AddButton().OnClick.AddListener(() => clicks.Add(name));
        }
    }), "S", 768, 1024);

    private static string? Focused(HeadlessHost host) => host.World.System<KeyboardFocus>().Focused?.GameObject.Name;

    [Fact]
    public void Tab_walks_the_pressable_buttons_and_wraps_and_shift_tab_goes_back()
    {
        var host = Build();
        var seen = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            host.Key(Key.Tab);
            seen.Add(Focused(host));
        }

        Assert.Equal(["A", "B", "A"], seen);
        host.Key(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("B", Focused(host));
        host.Key(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("A", Focused(host));
    }

    [Fact]
    public void Enter_and_space_press_the_focused_button_and_nothing_without_a_focus()
    {
        var host = Build();
        host.Key(Key.Enter);
        Assert.Empty(clicks);

        host.Key(Key.Tab);
        host.Key(Key.Enter);
        host.Key(Key.Tab);
        host.Key(Key.Space);
        // Alt+Enter belongs to the window, not to the focused button.
        host.Key(Key.Enter, KeyModifiers.Alt);

        Assert.Equal(["A", "B"], clicks);
    }

    [Fact]
    public void An_open_prompt_keeps_the_focus_among_its_own_buttons()
    {
        var host = Build(prompt: true);
        var seen = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            host.Key(Key.Tab);
            seen.Add(Focused(host));
        }

        Assert.Equal(["Yes", "No", "Yes"], seen);
    }

    [Fact]
    public void The_ring_is_drawn_around_the_focused_button_and_goes_with_the_focus()
    {
        var host = Build();
        Assert.Single(OwnedBy(host, "A"));

        host.Key(Key.Tab);
        // The button's own picture comes first; the ring's bands follow everything else.
        var ring = OwnedBy(host, "A").Skip(1).ToList();
        Assert.Equal(8, ring.Count);
        var button = new RectF(384 - 300 - 60, 512 - 60, 120, 120);
        // Every band lies outside the button, within a few pixels of its edge, and is thick enough to see.
        Assert.All(ring, band =>
        {
            var b = band.Bounds;
            Assert.False(b.X > button.X && b.XMax < button.XMax && b.Y > button.Y && b.YMax < button.YMax);
            Assert.InRange(b.X, button.X - 12, button.XMax + 12);
            Assert.InRange(b.YMax, button.Y - 12, button.YMax + 12);
            Assert.True(MathF.Min(b.Width, b.Height) >= 4, $"a band {b} is too thin to see");
        });
        // A light band and a dark one, so the ring shows on a light backdrop and on a dark one.
        static float Light(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);
        Assert.True(Light(ring[0].Tint) > 0.9f && Light(ring[^1].Tint) < 0.15f, "the outer band is light and the inner one dark");

        // A press of the pointer, and the button going away, each hide the ring.
        host.Down(new Vector2(10, 10));
        host.Up();
        Assert.Null(Focused(host));
        host.Key(Key.Tab);
        host.World.Find("A")!.SetActive(false);
        host.Step();
        Assert.Null(Focused(host));
        Assert.Empty(OwnedBy(host, "A"));
    }

    private static List<DrawCommand> OwnedBy(HeadlessHost host, string name) => SceneRenderer.Collect(host.World).Where(c => c.Owner.Name == name).ToList();
}
