/*
 * Builds a card with a header and one label and value pair per entry of RowLabels, then hands the
 * value texts to the RecordsPanel on that card. HudBuilder calls it while making the title screen,
 * so the card shows and hides with that screen.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using static Game.Content.Hud.HudStyle;

namespace Game.Content.Hud;

/// <summary>
/// The records card of the title screen: in the lower left corner, beside the joystick and away from the
/// girl and the path, so it hides nothing of the level.
/// </summary>
public static class RecordsPanelBuilder
{
    public const string Header = "RECORDS";
    /// <summary>
    /// Order matters: Build assigns the value texts to the panel's fields by index, so reordering
    /// entries here puts numbers beside the wrong label, and fewer than four throws.
    /// </summary>
    public static readonly string[] RowLabels = ["Levels", "Enemies eaten", "Bosses beaten", "Best time"];

    private const float Width = 340, RowHeight = 48, HeaderHeight = 58, Padding = 16;
    private static readonly Vector2 BottomLeft = new(0f, 0f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);

    public static RecordsPanel Build(Transform screen)
    {
        // With four rows: 58 + 4 × 48 + 2 × 16 = 282.
        float height = HeaderHeight + RowLabels.Length * RowHeight + Padding * 2;
        var card = Image("Records Panel", screen, SpriteLibrary.Rounded, Card, BottomLeft, new Vector2(36, 80), new Vector2(Width, height));
        var panel = card.AddComponent<RecordsPanel>();
        var t = card.Transform;
        Label("Header", t, Header, 40, Yellow, TopLeft, new Vector2(Padding + 4, -Padding), new Vector2(Width - Padding * 2, HeaderHeight));

        var values = new Text[RowLabels.Length];
        for (int i = 0; i < RowLabels.Length; i++)
        {
            // Offsets run down from the card's top edge: -74, -122, -170, -218.
            float y = -Padding - HeaderHeight - i * RowHeight;
            var label = Label(RowLabels[i], t, RowLabels[i], 32, Color.White, TopLeft, new Vector2(Padding + 4, y), new Vector2(Width * 0.66f, RowHeight), bold: false);
            label.Alignment = TextAlignment.MiddleLeft;
            values[i] = Label(RowLabels[i] + " Value", t, RecordsPanel.NO_TIME, 34, Color.White, TopRight, new Vector2(-Padding - 4, y), new Vector2(Width * 0.34f, RowHeight));
            values[i].Alignment = TextAlignment.MiddleRight;
        }
        (panel.levelsText, panel.enemiesText, panel.bossesText, panel.bestTimeText) = (values[0], values[1], values[2], values[3]);
        return panel;
    }
}
