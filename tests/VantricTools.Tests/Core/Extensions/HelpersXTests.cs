/*
 * Checks small helpers for numbers, vectors, rotations, colours, textures and scene objects. The
 * numeric ones are plain calls compared with expected values. The texture and hierarchy tests
 * build objects in the hosted world and step a frame before they look at what is drawn or what is
 * left after a destruction.
 */
using System.Numerics;
using Vantric.Engine;
using VantricTools.Core.Extensions;

namespace VantricTools.Tests.Core.Extensions;

public class HelpersXTests : HostedTest
{
    [Theory]
    [InlineData(7, 2, 3, 1)]
    [InlineData(-7, 2, -3, -1)]   // rounded toward zero: a negative dividend leaves a negative remainder
    [InlineData(7, -2, -3, 1)]
    public void Division_rounds_toward_zero(int p, int d, int quotient, int remainder)
    {
        // The quotient is returned and the remainder comes out through r. Together they rebuild
        // the dividend: 7 = -2 * -3 + 1, and -7 = 2 * -3 - 1.
        Assert.Equal(quotient, MathX.EuclidianDivision(p, d, out int r));
        Assert.Equal(remainder, r);
    }

    [Theory]
    [InlineData(12, 18, 6)]
    [InlineData(18, 12, 6)]
    [InlineData(7, 13, 1)]
    [InlineData(5, 5, 5)]
    public void The_greatest_common_divisor_of_two_positive_numbers(int a, int b, int expected)
    {
        Assert.Equal(expected, MathX.PGCD(a, b));
        // Zero is refused, although a divisor could be computed for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => MathX.PGCD(0, b));
    }

    [Theory]
    [InlineData(5f, 0f, 10f, 100f, 200f, 150f)]
    [InlineData(-5f, 0f, 10f, 100f, 200f, 100f)]   // clamped
    [InlineData(20f, 0f, 10f, 100f, 200f, 200f)]
    public void Remap_clamps_then_maps(float value, float iMin, float iMax, float fMin, float fMax, float expected)
    {
        // 5 lies halfway between 0 and 10, so it maps to 100 + 0.5 * 100 = 150. -5 is first
        // clamped to 0 and gives 100.
        Assert.Equal(expected, MathX.Remap(value, iMin, iMax, fMin, fMax));
        // The clamped cases land on 100 and 200, so both ends must count as inside.
        Assert.True(MathX.Inside(expected, fMin, fMax));
    }

    [Fact]
    public void Two_vectors_become_three_with_the_named_axes()
    {
        var v = new Vector2(1, 2);
        // The letters name the axes that receive X and then Y. For (1, 2), XZ puts 1 on X and 2 on
        // Z, while ZX puts 1 on Z and 2 on X.
        Assert.Equal(new Vector3(1, 0, 2), v.ToVector3XZ());
        Assert.Equal(new Vector3(2, 0, 1), v.ToVector3ZX());
        Assert.Equal(new Vector3(0, 2, 1), v.ToVector3ZY());
        Assert.Equal(new Vector2(1, 3), new Vector3(1, 2, 3).ToVector2XZ());
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).WithY(9));
        // The vector serves as a range from X to Y: 10 + 0.5 * 10 = 15. The factor 3 below is
        // clamped to 1 and gives the upper end.
        Assert.Equal(15f, new Vector2(10, 20).Lerp(0.5f));
        Assert.Equal(20f, new Vector2(10, 20).Lerp(3f));
    }

    [Theory]
    [InlineData(10f, 15f, true)]
    [InlineData(10f, 5f, false)]
    [InlineData(10f, -15f, true)]   // the tolerance's size counts
    [InlineData(0f, 0f, true)]
    public void Rotations_are_equal_within_a_tolerance_in_degrees(float degrees, float tolerance, bool expected)
    {
        var turned = Euler.ToQuaternion(0, degrees, 0);
        // The turn is about one axis, so the angle between the two rotations is the given number
        // of degrees. With no turn and no tolerance they must still be equal.
        Assert.Equal(expected, Quaternion.Identity.IsEqualTo(turned, tolerance));
    }

    [Fact]
    public void Colours_come_from_six_hex_digits_and_keep_or_take_an_alpha()
    {
        var orange = "FF8000".HexToColor();
        // Each pair of digits is one channel: FF is 255, 80 is 128 and 00 is 0.
        Assert.Equal(Color.FromBytes(255, 128, 0), orange);
        // The receiver keeps its own alpha and takes only the other colour's channels.
        Assert.Equal(0.5f, (Color.Red with { A = 0.5f }).WithColor(Color.Blue).A);
        Assert.Equal(Color.Blue with { A = 0.5f }, (Color.Red with { A = 0.5f }).WithColor(Color.Blue));
        Assert.Equal(0.25f, orange.WithAlpha(0.25f).A);
        // The first text has the wrong form; the second has six characters, but G is not a hex
        // digit.
        Assert.Throws<ArgumentException>(() => "#FF80".HexToColor());
        Assert.Throws<ArgumentException>(() => "GG0000".HexToColor());
    }

    [Fact]
    public void A_colour_becomes_an_uploaded_texture_of_that_size_that_an_image_draws()
    {
        var texture = Color.Green.ToTexture(3, 2);
        Assert.Equal((3, 2, 1), (texture.Width, texture.Height, texture.Version));
        Assert.All(texture.Pixels.ToArray(), pixel => Assert.Equal(Color.Green, pixel));
        Assert.Throws<ArgumentOutOfRangeException>(() => Color.Green.ToTexture(0, 2));

        var canvas = Vantric.Engine.UI.UiFactory.CreateCanvas("Canvas");
        var image = Vantric.Engine.UI.UiFactory.CreateImage("Swatch", canvas.Transform, null, Color.White);
        image.Texture = texture;
        Host.Step();
        // Expects exactly one draw command, carrying this very texture object.
        Assert.Same(texture, Assert.Single(World.Ui.PrepareDraw().Commands.ToArray()).Texture);
    }

    private sealed class Marker : Component
    {
        public int level;
        /// <summary>
        /// A private field next to the public one, so the copy test covers both kinds.
        /// </summary>
        private string m_secret = "";
        public string Secret { get => m_secret; set => m_secret = value; }
    }

    [Fact]
    public void Layers_children_copies_and_the_closest_component()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var b = new SceneObject("b", a.Transform);
        // b is a grandchild of root, so its layer shows that the change goes deeper than direct
        // children.
        root.SetLayer(5, recursively: true);
        Assert.Equal((5, 5, 5), (root.Layer, a.Layer, b.Layer));

        var near = new SceneObject("near", root.Transform).AddComponent<Marker>();
        near.Transform.Position = new Vector3(1, 0, 0);
        var far = new SceneObject("far").AddComponent<Marker>();
        far.Transform.Position = new Vector3(9, 0, 0);
        Assert.Same(near, SceneObjectX.FindClosestObjectsOfType<Marker>(World, Vector3.Zero));
        // b is missing here because it hangs under a: only direct children are listed.
        Assert.Equal([a.Transform, near.Transform], root.Transform.GetOnlyChildren());
        Assert.Equal([near], root.Transform.GetOnlyChildrenOfType<Marker>());

        near.level = 3;
        near.Secret = "x";
        var copy = far.SceneObject.CopyComponent(near);
        Assert.Equal((3, "x"), (copy.level, copy.Secret));
        // The object now has two markers, its own and the copy. The existing first one is returned
        // and none is added.
        Assert.Same(far, far.SceneObject.GetOrAddComponent<Marker>());

        // Removes the child object that carries a Marker; a has none and stays. The step is needed
        // before the children are read again.
        root.Transform.SafeDestroyChildrenOfType<Marker>();
        Host.Step();
        Assert.Equal([a.Transform], root.Transform.GetOnlyChildren());
    }
}
