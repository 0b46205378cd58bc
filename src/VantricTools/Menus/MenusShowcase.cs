/*
 * Builds a demo scene of seven menus under one manager, each with its own pair of show and hide
 * transitions. Build creates the tree under an inactive root, takes the pairs from Kinds, has
 * Panel turn each into a menu with a card, and hands the menus to a ShowcaseCycler with a growing
 * offset. The root is activated last, once the manager, the menus and the cycler are in place.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.Menus.Internal;
using VantricTools.Menus.Transitions;

namespace VantricTools.Menus;

/// <summary>
/// The <c>--showcase menus</c> screen: one menu per kind of transition side by side, each showing and hiding
/// in a loop, a little after its left neighbour, so some are always half-way. The line at the top counts the
/// transitions that hold the Blocker up; every start and end is written to the log.
/// </summary>
public sealed class MenusShowcase : Showcase
{
    public const float DURATION = 0.6f;

    public override string Name => "menus";
    public override string Summary => "every menu transition on its own menu, shown and hidden in turn, with the blocker's count";

    private static readonly Color Backdrop = new(0.16f, 0.13f, 0.3f);
    /// <summary>
    /// Panel wraps its index around this array, so a kind added beyond the last colour reuses the
    /// first instead of running out of range.
    /// </summary>
    private static readonly Color[] Colours =
    [
        new(1f, 0.55f, 0.2f), new(0.3f, 0.8f, 0.4f), new(0.35f, 0.6f, 1f), new(0.93f, 0.26f, 0.3f),
        new(1f, 0.84f, 0.25f), new(0.7f, 0.45f, 0.95f), new(0.2f, 0.8f, 0.8f),
    ];

    public override void Build(World world)
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var root = new SceneObject("Menus Showcase");
        // MenuManager.OnCreate registers the menus that exist below it when it runs, so the root
        // stays inactive until the loop has added them.
        root.SetActive(false);
        var manager = MenuFactory.CreateManager("Menus", root.Transform);
        UiFactory.CreateImage("Backdrop", manager.Transform, null, Backdrop).RectTransform.Stretch();
        var title = UiFactory.CreateText("Title", manager.Transform, "MENU TRANSITIONS", 64, Color.White);
        title.Bold = true;
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(900, 90));
        var counter = UiFactory.CreateText("Blocker", manager.Transform, "", 40, new Color(1, 1, 1, 0.7f));
        UiFactory.Place(counter.RectTransform, new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(900, 60));

        var kinds = Kinds();
        var cycler = new SceneObject("Cycler", root.Transform).AddComponent<ShowcaseCycler>();
        cycler.counter = counter;
        for (int i = 0; i < kinds.Length; i++)
        {
            var (label, transitionIn, transitionOut) = kinds[i];
            // Neighbours are half a duration apart: index 1 gets 0.3 and index 6 gets 1.8, so a
            // transition of 0.6 is under way when the next one begins.
            cycler.Add(Panel(manager.Transform, i, label, transitionIn, transitionOut), label, i * DURATION * 0.5f);
        }
        root.SetActive(true);
    }

    /// <summary>
    /// Each pair sets only the ends whose defaults do not fit: Fade already runs from 0 to 1, so
    /// its hide names both alphas, while Move and Scale default both ends to zero and name just the
    /// other one. In Pop's hide the fade waits 0.3 and lasts 0.3, so it ends together with the
    /// scale at 0.6.
    /// </summary>
    private static (string, Transition, Transition)[] Kinds() =>
    [
        ("Fade", new Fade { Duration = DURATION }, new Fade { Duration = DURATION, FromAlpha = 1, ToAlpha = 0 }),
        ("Move", new Move { Duration = DURATION, From = new(-1.1f, 0) }, new Move { Duration = DURATION, To = new(1.1f, 0) }),
        ("Scale", new Scale { Duration = DURATION, To = Vector3.One }, new Scale { Duration = DURATION, From = Vector3.One }),
        ("Pop", new Pop { Properties = { FadeDuration = DURATION * 0.5f, ScaleDuration = DURATION, ScaleCurve = Overshoot() } },
            new Pop { Properties = { FromAlpha = 1, ToAlpha = 0, FromScale = Vector3.One, ToScale = new(0.6f), FadeDelay = DURATION * 0.5f, FadeDuration = DURATION * 0.5f, ScaleDuration = DURATION } }),
        ("MoveAndFade", new MoveAndFade { Properties = { FromPosition = new(0, -0.6f), MoveDuration = DURATION, FadeDuration = DURATION } },
            new MoveAndFade { Properties = { FromAlpha = 1, ToAlpha = 0, ToPosition = new(0, 0.6f), MoveDuration = DURATION, FadeDuration = DURATION } }),
        ("Wait", new Wait { Duration = DURATION }, new Wait { Duration = DURATION }),
        ("Animator", new AnimatorParameterTransition { Duration = DURATION, ParameterName = "Open" }, new AnimatorParameterTransition { Duration = DURATION, ParameterName = "Close" }),
    ];

    /// <summary>
    /// At 0.7 of the time the curve is at 1.15, so Pop's card is 15% too large at 0.42 of its 0.6
    /// seconds, then settles at 1. The last key must stay at 1, or the scale would jump when the
    /// routine writes its end value.
    /// </summary>
    private static Vantric.Engine.Tweening.AnimationCurve Overshoot() =>
        new(new Vantric.Engine.Tweening.Keyframe(0, 0), new Vantric.Engine.Tweening.Keyframe(0.7f, 1.15f), new Vantric.Engine.Tweening.Keyframe(1, 1));

    /// <summary>A menu on a cell of a two-column grid below the title: a coloured card with the kind's name.</summary>
    private static Menu Panel(Transform canvas, int index, string label, Transition transitionIn, Transition transitionOut)
    {
        // The cell holds the place in the grid, not the menu: AddMenu resets a menu's own anchored
        // position to zero.
        var cell = UiFactory.CreateRect(label + " Cell", canvas);
        int column = index % 2, row = index / 2;
        // Rows are 0.2 of the canvas high and count down from 0.86. Index 5 is column 1, row 2, so
        // it spans 0.5 to 1 across and 0.26 to 0.46 up. Row 3 ends at 0.06, so a ninth menu would
        // fall below the canvas.
        cell.AnchorMin = new Vector2(column * 0.5f, 0.86f - (row + 1) * 0.2f);
        cell.AnchorMax = new Vector2((column + 1) * 0.5f, 0.86f - row * 0.2f);
        cell.SizeDelta = new Vector2(-40, -40);
        var menu = MenuFactory.CreateMenu<Menu>(label, cell);
        menu.transitionIn = transitionIn;
        menu.transitionOut = transitionOut;
        // The card hangs under the body because transitions animate the body; placed directly on
        // the menu it would not move, scale or fade with it.
        var card = UiFactory.CreateImage("Card", menu.Body!.Transform, SpriteLibrary.Rounded, Colours[index % Colours.Length]);
        card.RectTransform.Stretch();
        var text = UiFactory.CreateText("Label", card.Transform, label, 56, Color.White);
        text.Bold = true;
        text.RectTransform.Stretch();
        return menu;
    }
}
