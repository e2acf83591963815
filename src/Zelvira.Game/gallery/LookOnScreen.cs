using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;

namespace Zelvira.Game.Gallery;

/// <summary>
/// The character of the full view wearing a kept look: its own four layers (textures of the
/// view, so the run's painting is not touched until the player asks), its lens, items and
/// backdrop. A choice the catalogues do not hold is shown as nothing.
/// </summary>
internal sealed class LookOnScreen
{
    public Image? Backdrop;
    public Sprite[] Backdrops = [];
    public Image?[] Layers = new Image?[4];
    public Image? RLens;
    public Image? LLens;
    public Image?[] Items = new Image?[LookItems.Count];
    public Sprite? Nothing;

    private readonly Texture2D?[] textures = new Texture2D?[4];

    public void Show(Look look, ArrayManager? catalogues)
    {
        for (var i = 0; i < Layers.Length && i < look.Layers.Count; i++)
        {
            var picture = look.Layers[i];
            var texture = textures[i] ??= new Texture2D(picture.Width, picture.Height, $"gallery/layer{i}") { ShownSoftenedBy = i == 0 ? 5 : i == 2 ? 1 : 2 };
            picture.CopyInto(texture);
            if (Layers[i] is { } image) image.Sprite = Sprite.Whole(texture);
        }

        var c = look.Choices;
        if (Backdrop != null && Backdrops.Length > 0) Backdrop.Sprite = Backdrops[(uint)c.Backdrop < (uint)Backdrops.Length ? c.Backdrop : 0];
        var lens = At(catalogues?.LensArray, c.Lens);
        foreach (var eye in new[] { RLens, LLens })
        {
            if (eye == null) continue;
            eye.GameObject.SetActive(lens != null);
            eye.Sprite = lens ?? Nothing;
        }

        Sprite[]?[] lists = [catalogues?.dressArray, catalogues?.SafoArray, catalogues?.necklessArray, catalogues?.BindiArray, catalogues?.NoseRingArray, catalogues?.earringArray, catalogues?.talvarArray];
        for (var i = 0; i < Items.Length; i++)
            if (Items[i] is { } image) image.Sprite = At(lists[i], c.Items[i]) ?? Nothing;
    }

    private static Sprite? At(Sprite[]? list, int index) => list != null && (uint)index < (uint)list.Length ? list[index] : null;
}
