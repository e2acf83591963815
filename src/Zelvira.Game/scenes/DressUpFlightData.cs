using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Particles;
using Zelvira.Engine.Ui;
using Zelvira.Game.DressUp;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// What a chosen item needs to fly onto the character: a sparkle under each category image, a
/// landing place at each item's spot, and a hidden template per category that the copies are made from.
/// The landing places lie in an overlay over the side panels, so a copy flies in front of everything.
/// </summary>
internal static class DressUpFlightData
{
    public static void Build(GameObject canvas, GameAssets assets, DollRig rig, DollClothChanger changer)
    {
        var overlay = canvas.Child("LandingPlaces", Centre, DressUpSceneData.DollPosition, new Vector2(CharacterLayout.Width, CharacterLayout.Height));
        overlay.Transform.LocalScale = rig.Root.Transform.LocalScale;
        var templates = overlay.CreateChild("Templates");
        var sparkle = assets.Sprite(ShellArtKeys.Sparkle);

        foreach (var category in Enum.GetValues<DressUpCategory>())
        {
            var image = rig.Slot(category);
            Sparkle(image.GameObject, category, sparkle);
            var slot = CharacterLayout.Slot(category).ToBottomUp(CharacterLayout.Height);
            var centre = new Vector2(slot.X + (slot.Width / 2f), slot.Y + (slot.Height / 2f));
            var basement = overlay.Child($"{category}Basement", Vector2.Zero, centre, Vector2.Zero);
            var template = templates.Child($"{category}Flying", Centre, Vector2.Zero, new Vector2(slot.Width, slot.Height));
            template.AddImage(null, raycastTarget: false);
            template.AddComponent<SelectedImageTransform>();
            // Under reduced motion the copy fades in where it lands instead of flying there.
            template.AddComponent<ArrivesInPlace>();
            template.SetActive(false);
            Wire(changer, category, image, basement, template);
        }
    }

    /// <summary>The category image's first child: a burst of sparkles from the item's middle.</summary>
    private static void Sparkle(GameObject image, DressUpCategory category, Sprite sprite)
    {
        // Comes first among the children because DollRigData gives the slot images none; a child
        // added earlier would take that place.
        var o = image.Child($"{category}Sparkle", Centre, Vector2.Zero, Vector2.Zero);
        var effect = o.AddComponent<ParticleEffect>();
        effect.Sprite = sprite;
        effect.BurstCount = 18;
        effect.Duration = 0.6f;
        effect.Lifetime = 0.8f;
        effect.StartSpeedMin = 420f;
        effect.StartSpeedMax = 900f;
        effect.StartSize = 90f;
        effect.EndSize = 20f;
        effect.StartColor = new Color(1f, 0.95f, 0.75f, 1f);
        effect.EndColor = new Color(1f, 0.75f, 0.9f, 0f);
        effect.Seed = (int)category + 1;
        o.SetActive(false);
    }

    /// <summary>
    /// The default branch serves the sword, so a new category without its own case would overwrite
    /// the sword's three fields, and DollRig.Slot would hand it the sword's image as well.
    /// </summary>
    private static void Wire(DollClothChanger changer, DressUpCategory category, Image image, GameObject basement, GameObject template)
    {
        switch (category)
        {
            case DressUpCategory.Dress:
                (changer.Dress, changer.DressBasement, changer.dressprefabs) = (image, basement, template);
                break;
            case DressUpCategory.HeadCovering:
                (changer.Safo, changer.SafoBasement, changer.safoprefab) = (image, basement, template);
                break;
            case DressUpCategory.Necklace:
                (changer.NeckLess, changer.NeckLessBasement, changer.necklessprefab) = (image, basement, template);
                break;
            case DressUpCategory.Bindi:
                (changer.Bindi, changer.BindiBasement, changer.bindiprefab) = (image, basement, template);
                break;
            case DressUpCategory.NoseRing:
                (changer.NoseRing, changer.NoseRingBasement, changer.NoseRingprefab) = (image, basement, template);
                break;
            case DressUpCategory.Earrings:
                (changer.Earring, changer.EairringBasement, changer.earringprefab) = (image, basement, template);
                break;
            default:
                (changer.Talvar, changer.TalvarBasement, changer.talvarprefab) = (image, basement, template);
                break;
        }
    }
}
