/*
 * Checks a scene object used as a template that hands out clones of itself and takes them back
 * into a pool. Clone takes the most recently returned living clone from the template's pool or
 * makes a new one, and Unclone hides a clone and puts it there. There is one pool, the template's,
 * even when the request goes to a clone. Destruction and the template's own hiding take effect on
 * a frame, so those tests step the Host before they check.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.DesignPatterns;

namespace VantricTools.Tests.Core.DesignPatterns.Prototype;

public class PrototypeTests : HostedTest
{
    private sealed class Row : Prototype<Row>
    {
        public string label = "";
        public int handedOut;
        /// <summary>
        /// Runs at each handing out, reused clones included, so the count tells how often a row was
        /// given out.
        /// </summary>
        protected override void OnClone() => handedOut++;
        /// <summary>
        /// The mark stays on the row while it is pooled, which shows that reuse does not reset a
        /// clone's state.
        /// </summary>
        protected override void OnUnclone() => label += " (returned)";
    }

    private readonly Row m_template;

    public PrototypeTests()
    {
        var list = new SceneObject("List", null, rectTransform: true);
        var row = new SceneObject("Row", list.Transform, rectTransform: true);
        var rect = (RectTransform)row.Transform;
        // Unusual placement values are chosen so that a clone matching them must have copied them,
        // not merely kept the defaults.
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-20, 60);
        rect.LocalScale = new Vector3(2, 2, 1);
        m_template = row.AddComponent<Row>();
    }

    [Fact]
    public void The_template_hides_itself_on_its_first_frame_and_its_clones_show_beside_it_in_its_placement()
    {
        // The clone is made before the template's first frame, while the template is still active;
        // the clone must not hide itself when that frame comes.
        var clone = m_template.Clone();
        Host.Step();

        Assert.False(m_template.SceneObject.ActiveSelf);
        Assert.True(clone.SceneObject.ActiveInHierarchy);
        Assert.Same(m_template.Transform.Parent, clone.Transform.Parent);
        var (a, b) = ((RectTransform)m_template.Transform, (RectTransform)clone.Transform);
        Assert.Equal((a.AnchorMin, a.AnchorMax, a.Pivot, a.SizeDelta, a.LocalScale), (b.AnchorMin, b.AnchorMax, b.Pivot, b.SizeDelta, b.LocalScale));
        Assert.True(m_template.IsOriginal);
        Assert.False(clone.IsOriginal);
    }

    [Fact]
    public void Returned_clones_come_back_last_in_first_out_keeping_what_their_hooks_left()
    {
        Host.Step();
        var a = m_template.Clone();
        var b = m_template.Clone();
        var c = m_template.Clone();
        a.label = "a"; b.label = "b"; c.label = "c";
        ((RectTransform)c.Transform).SizeDelta = new Vector2(5, 5);
        // Returned in the order a, b, c, so c lies on top of the pool and is the first to come
        // back.
        a.Unclone(); b.Unclone(); c.Unclone();
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Equal(3, m_template.PooledCount);

        var again = new[] { m_template.Clone(), m_template.Clone(), m_template.Clone() };

        Assert.Equal([c, b, a], again);
        Assert.Equal("c (returned)", again[0].label);
        // One handing out before the return and one after it make two.
        Assert.Equal(2, again[0].handedOut);
        Assert.Equal(new Vector2(5, 5), ((RectTransform)again[0].Transform).SizeDelta);   // placement is not copied again
        Assert.All(again, row => Assert.True(row.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_clone_of_a_clone_belongs_to_the_template_and_returning_it_fills_the_template_pool()
    {
        var clone = m_template.Clone();
        var grandchild = clone.Clone();
        // The original is the template at the root, not the clone that was asked.
        Assert.Same(m_template, grandchild.Original);

        grandchild.Unclone();
        m_template.Unclone();   // ignored: the template is no clone

        Assert.Equal(1, m_template.PooledCount);
        Assert.Same(grandchild, m_template.Clone());
    }

    [Fact]
    public void A_clone_asked_for_a_clone_hands_out_one_from_the_template_pool_before_making_another()
    {
        var first = m_template.Clone();
        var second = m_template.Clone();
        second.Unclone();

        // The request goes to first, yet it is answered with second from the template's pool,
        // which is then empty.
        Assert.Same(second, first.Clone());
        Assert.Equal(0, m_template.PooledCount);
    }

    [Fact]
    public void A_pooled_clone_destroyed_by_someone_else_is_never_handed_out_again()
    {
        var gone = m_template.Clone();
        gone.Unclone();
        // The clone dies while the pool still refers to it, so Clone has to test that an entry is
        // alive before using it.
        gone.SceneObject.Destroy();
        Host.Step();

        var clone = m_template.Clone();

        Assert.True(clone.IsAlive());
        Assert.NotSame(gone, clone);
        Assert.True(clone.SceneObject.ActiveSelf);
        // The dead entry was dropped from the pool, not just skipped.
        Assert.Equal(0, m_template.PooledCount);
    }

    [Fact]
    public void Destroying_the_template_destroys_its_pooled_clones_and_leaves_the_handed_out_ones()
    {
        var kept = m_template.Clone();
        var pooled = m_template.Clone();
        pooled.Unclone();

        // Pooled clones belong to the template and go with it; one handed out belongs to its user
        // and stays.
        m_template.SceneObject.Destroy();
        Host.Step();

        Assert.False(pooled.IsAlive());
        Assert.True(kept.IsAlive());
    }
}
