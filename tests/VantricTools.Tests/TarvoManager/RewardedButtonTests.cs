/*
 * Checks how rewarded-ad buttons follow the availability of a video, using the fixture's
 * controllable Ads and recorded Analytics. The ad tests create the advertisement, then build a
 * button with CreateButton, which enables it with its fields already set. They then change
 * Ads.Rewardeds, step the host and read the button's state. The last test needs no ads and checks
 * the delay on a separate yes/no offer.
 */
using System.Numerics;
using Vantric.Engine;
using Vantric.Engine.UI;
using VantricTools.TarvoManager.Advertisements;

namespace VantricTools.Tests.TarvoManager;

public class RewardedButtonTests : AdsFixture
{
    /// <summary>
    /// The count of three is the enabling inside CreateButton plus the two here. Availability
    /// changes only while the object is inactive, and no frame runs between SetActive(true) and the
    /// assertion, so the value must be read during enabling itself.
    /// </summary>
    [Fact]
    public void Each_enabling_proposes_the_offer_and_reads_the_availability_of_that_moment()
    {
        CreateAdvertisement();
        var button = CreateButton();
        Ads.Rewardeds = false;
        button.SceneObject.SetActive(false);
        Host.Step();
        button.SceneObject.SetActive(true);
        Assert.False(button.button!.Interactable);
        button.SceneObject.SetActive(false);
        Ads.Rewardeds = true;
        Host.Step();
        button.SceneObject.SetActive(true);
        Assert.True(button.button.Interactable);
        Assert.Equal(3, Analytics.DesignEvents.Count(name => name == "AdsEstimation:Rewarded:Placement:Skip:Propose"));
    }

    /// <summary>
    /// The first click raises the before event, shows a video and, once End(false) closes it, gives
    /// the listener false. The second finds no video: before rises to 2, while the shows stay at 1
    /// and no second outcome arrives.
    /// </summary>
    [Fact]
    public void A_click_shows_the_video_and_raises_the_outcome_and_without_a_video_only_the_before_event()
    {
        CreateAdvertisement();
        var button = CreateButton();
        int before = 0;
        var after = new List<bool>();
        button.OnClickBeforeRewarded.AddListener(() => before++);
        button.OnClickAfterRewarded.AddListener(after.Add);
        button.OnClick();
        Ads.End(false);
        Ads.Rewardeds = false;
        Host.Step();
        button.OnClick();
        Assert.Equal((2, 1), (before, Ads.RewardedShows));
        Assert.Equal([false], after);
    }

    [Fact]
    public void The_waiting_icon_jumps_through_eight_positions_a_second()
    {
        CreateAdvertisement();
        Ads.Rewardeds = false;
        Host.Step();
        var button = CreateButton(spin: true);
        var angles = new HashSet<int>();
        for (int frame = 0; frame < 60; frame++)
        {
            Host.Step();
            // For a rotation about Z, the quaternion holds the sine and cosine of half the angle
            // in Z and W, so twice the arctangent gives the angle back. At 90 degrees both are
            // 0.7071, which gives 2 * 45.
            var rotation = button.image!.Transform.LocalRotation;
            angles.Add((int)MathF.Round(2 * MathF.Atan2(rotation.Z, rotation.W) * 180 / MathF.PI));
        }
        Assert.Equal(8, angles.Count);
        Assert.All(angles, angle => Assert.Equal(0, angle % 45));
        Ads.Rewardeds = true;
        Host.Step();
        Assert.Equal(Quaternion.Identity, button.image!.Transform.LocalRotation);
    }

    [Fact]
    public void A_steady_frame_with_the_icon_spinning_and_the_fill_counting_down_allocates_nothing()
    {
        CreateAdvertisement();
        Ads.Rewardeds = false;
        Host.Step();
        var button = CreateButton(spin: true);
        button.StartProgression(10);
        // These frames run before the measurement, so what the first frames of spin and fill
        // allocate is not counted.
        Host.Step(5);
        Assert.Equal(0, Allocations.OfSteady(() => Host.Step(10)));
    }

    [Fact]
    public void The_no_answer_cannot_be_used_during_its_first_second_even_while_the_game_is_paused()
    {
        var offer = new SceneObject("Offer").AddComponent<ButtonYesNoRewarded>();
        var no = new SceneObject("No", offer.Transform).AddComponent<CanvasGroup>();
        offer.noButtonCanvasGroup = no;
        offer.Enabled = false;
        // The group is assigned after AddComponent, so switching the component off and on enables
        // it again with the group in place.
        offer.Enabled = true;
        World.Time.TimeScale = 0;
        // With the time scale at zero a wait in game time would never end. The two waits check
        // either side of one second: 0.9 s, then 1.4 s in total.
        Host.StepSeconds(0.9f);
        Assert.False(no.Interactable || no.BlocksRaycasts);
        Assert.Equal(0, no.Alpha);
        Host.StepSeconds(0.5f);
        Assert.True(no.Interactable && no.BlocksRaycasts);
        Assert.Equal(1, no.Alpha);
    }

    private RewardedButtonSwitchSprite CreateButton(bool spin = false)
    {
        var root = new SceneObject("Rewarded", rectTransform: true);
        // Kept inactive until the fields are set, so the button is enabled once, with its
        // placement, button and image present. Tests that count enablings rely on this.
        root.SetActive(false);
        var button = root.AddComponent<RewardedButtonSwitchSprite>();
        button.rewardedPlacement = "Skip";
        button.button = root.AddComponent<Button>();
        button.image = new SceneObject("Icon", root.Transform, rectTransform: true).AddComponent<Image>();
        button.rotateVideoNotAvailable = spin;
        root.SetActive(true);
        return button;
    }
}
