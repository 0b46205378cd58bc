/*
 * Checks that an Outline puts its colour and width on the MeshRenderers of its own object and of
 * those below, and gives each renderer its earlier values back when it goes off. It finds the
 * renderers when it is enabled or refreshed, so a mesh added in between stays plain until Refresh.
 */
using Vantric.Engine.Effects;

namespace Vantric.Engine.Tests.Effects;

public class OutlineTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Enabling_outlines_every_mesh_below_and_disabling_restores_their_own_settings()
    {
        var boss = new SceneObject("Boss");
        var body = boss.AddComponent<MeshRenderer>();
        var hidden = new SceneObject("Horn", boss.Transform);
        // An inactive child must be outlined as well, so the search may not skip it.
        hidden.SetActive(false);
        var horn = hidden.AddComponent<MeshRenderer>();
        var marked = new SceneObject("Marked", boss.Transform).AddComponent<MeshRenderer>();
        // This renderer has an outline of its own, which tells restoring the old values apart from
        // merely clearing the flag.
        marked.outlined = true;
        marked.outlineWidth = 0.2f;

        var outline = boss.AddComponent<Outline>();
        outline.Enabled = false;               // as the boss does at creation
        outline.color = Color.Red;
        outline.width = 0.1f;
        Assert.False(body.outlined);

        outline.Enabled = true;
        Assert.All(new[] { body, horn, marked }, r => Assert.Equal((true, Color.Red, 0.1f), (r.outlined, r.outlineColor, r.outlineWidth)));

        outline.Enabled = false;
        Assert.False(body.outlined || horn.outlined);
        Assert.Equal((true, 0.2f), (marked.outlined, marked.outlineWidth));
    }

    [Fact]
    public void Refresh_picks_up_meshes_added_later_and_deactivation_switches_it_off()
    {
        var o = new SceneObject("o");
        var outline = o.AddComponent<Outline>();
        var late = new SceneObject("late", o.Transform).AddComponent<MeshRenderer>();
        Assert.False(late.outlined);
        outline.Refresh();
        Assert.True(late.outlined);
        o.SetActive(false);
        Assert.False(late.outlined);
    }
}
