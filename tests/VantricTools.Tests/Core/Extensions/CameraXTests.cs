/*
 * Checks the camera extensions that show, hide and query layers through the bits of cullingMask,
 * given either as a mask or as a layer name.
 */
using Vantric.Engine;
using VantricTools.Core.Extensions;

namespace VantricTools.Tests.Core.Extensions;

public class CameraXTests : HostedTest
{
    [Theory]
    // start mask, operation, argument, mask after, does the argument's mask count as included afterwards
    [InlineData(0, "show", 0b1010, 0b1010, true)]
    [InlineData(0b1111, "hide", 0b0101, 0b1010, false)]
    [InlineData(~0, "hide", ~0, 0, false)]
    [InlineData(0, "show", int.MinValue, int.MinValue, false)]           // only bit 31 in common: negative, not included
    [InlineData(int.MinValue, "show", 0b1, int.MinValue | 0b1, true)]
    public void Showing_and_hiding_layers_sets_and_clears_the_bits_of_the_culling_mask(int start, string operation, int mask, int after, bool included)
    {
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.cullingMask = start;
        // Showing sets the given bits and hiding clears them: 0b1111 with 0b0101 hidden leaves
        // 0b1010. Bits outside the argument keep their value.
        if (operation == "show") cam.LayerCullingShow(mask);
        else cam.LayerCullingHide(mask);
        Assert.Equal(after, cam.cullingMask);
        Assert.Equal(included, cam.LayerCullingIncludes(mask));
    }

    [Fact]
    public void The_layer_name_forms_use_the_single_bit_of_the_named_layer_and_an_unknown_name_none()
    {
        World.Physics.Layers.SetName(9, "Ghosts");
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.LayerCullingHide("Ghosts");
        // A new camera starts with all bits set, so hiding layer 9 leaves all but that one.
        Assert.Equal(~(1 << 9), cam.cullingMask);
        Assert.False(cam.LayerCullingIncludes("Ghosts"));
        cam.LayerCullingShow("Ghosts");
        Assert.True(cam.LayerCullingIncludes("Ghosts"));
        // An unknown name stands for no bit, so hiding it clears nothing. The mask is full here
        // because Ghosts was shown again above.
        cam.LayerCullingHide("no such layer");
        Assert.Equal(~0, cam.cullingMask);
        Assert.False(cam.LayerCullingIncludes("no such layer"));
    }
}
