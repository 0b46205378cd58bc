/*
 * Builds the on-screen controls and ties each button to a method of CameraTour. Build makes a
 * title bar with an empty status line, then a grid with one button per managed camera followed by
 * the fixed actions, each made through Add. The showcase calls Build while it prepares the
 * arguments of CameraTour.Set, so the tour has no manager or cameras yet: handlers may be attached
 * here, but the tour's switches must not be called until later.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;

namespace VantricTools.CameraManager.Internal;

/// <summary>The showcase's interface: a title with the last switch, and a grid of buttons for every camera and action.</summary>
internal static class CameraPanel
{
    private static readonly Color Card = new(0.13f, 0.1f, 0.24f, 0.85f);
    private static readonly Color Camera = new(0.36f, 0.22f, 0.62f);
    private static readonly Color Action = new(1f, 0.55f, 0.2f);
    private static readonly Color Tour = new(0.3f, 0.65f, 0.45f);

    /// <summary>Builds the panel; returns the status line the tour writes the last switch into.</summary>
    public static Text Build(Transform root, CameraTour tour, List<ManagedCamera> cameras)
    {
        var canvas = UiFactory.CreateCanvas("Camera Panel");
        var top = UiFactory.CreateImage("Title Bar", canvas.Transform, SpriteLibrary.Pill, Card);
        UiFactory.Place(top.RectTransform, new(0.5f, 1f), new(0f, -40f), new(1000f, 170f));
        var title = UiFactory.CreateText("Title", top.Transform, "CAMERAS", 54f, Color.White);
        UiFactory.Place(title.RectTransform, new(0.5f, 1f), new(0f, -12f), new(900f, 70f));
        title.Bold = true;
        var status = UiFactory.CreateText("Status", top.Transform, "", 38f, Color.White);
        UiFactory.Place(status.RectTransform, new(0.5f, 0f), new(0f, 18f), new(960f, 60f));

        var grid = UiFactory.CreateImage("Buttons", canvas.Transform, SpriteLibrary.Rounded, Card);
        // Four rows of low buttons, stretched to fill the card's width exactly, so the subject stays in view above.
        UiFactory.Place(grid.RectTransform, new(0.5f, 0f), new(0f, 30f), new(1040f, 396f));
        // Six cameras and seven actions make 13 buttons, which fill four rows of four columns. The
        // card's height follows: 4 × 80 for cells, 3 × 12 for gaps and 2 × 20 for padding give
        // 396. A 17th button would need a fifth row and a taller card.
        var layout = grid.AddComponent<GridLayoutGroup>();
        (layout.CellSize, layout.Spacing, layout.Constraint, layout.ConstraintCount) = (new Vector2(200f, 80f), new Vector2(12f, 12f), GridConstraint.FixedColumnCount, 4);
        layout.StretchCells = true;
        layout.Padding = new Padding(20, 20, 20, 20);

        for (int i = 0; i < cameras.Count; i++)
        {
            // The copy gives each handler its own index. Capturing i itself would leave all of
            // them with its final value, cameras.Count, which is out of range.
            int index = i;
            Add(grid.Transform, cameras[i].Name, Camera, () => tour.SwitchTo(index));
        }
        Add(grid.Transform, "Custom Curve", Action, tour.SwitchToIndexOneWithOverride);
        Add(grid.Transform, "Sphere by Speed", Action, tour.SwitchToSphereBySpeed);
        Add(grid.Transform, "Blend 0.1 s", Action, tour.ShortenBlend);
        Add(grid.Transform, "Shake", Action, tour.PlayShake);
        Add(grid.Transform, "Loop Shake", Action, tour.PlayLoopingShake);
        Add(grid.Transform, "Stop Shakes", Action, tour.StopShakes);
        var toggle = Add(grid.Transform, "Pause Tour", Tour, tour.ToggleTour);
        var label = toggle.SceneObject.GetComponentInChildren<Text>();
        // Relies on running after ToggleTour, which Add attached first: IsTouring then already
        // holds the new state, so the first click pauses the tour and shows "Resume Tour".
        toggle.onClick.AddListener(() => { if (label != null) label.Content = tour.IsTouring ? "Pause Tour" : "Resume Tour"; });
        return status;
    }

    /// <summary>
    /// The label serves as both the object's name and the button's text; the button is returned so
    /// that a caller can attach more handlers.
    /// </summary>
    private static Button Add(Transform grid, string label, Color color, System.Action onClick)
    {
        var button = UiFactory.CreateButton(label, grid, label, color, 30f);
        button.onClick.AddListener(onClick);
        return button;
    }
}
