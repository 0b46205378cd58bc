namespace Vantric.Engine.Animation.Internal;

/// <summary>
/// The working poses of a rig, shared by every rig of the same bone count on a thread: a rig fills them and
/// writes the result to its bones within one <see cref="AnimatorRig.Pose"/>, so none of them outlives the call,
/// and a level of many animators makes one set instead of one per animator.
/// </summary>
internal static class RigScratch
{
    [ThreadStatic] private static Dictionary<int, (BonePose, BonePose, BonePose, BonePose, PartPose)>? t_byBoneCount;

    public static (BonePose Result, BonePose Layer, BonePose From, BonePose To, PartPose Parts) For(int boneCount)
    {
        var byCount = t_byBoneCount ??= new();
        if (!byCount.TryGetValue(boneCount, out var set))
            byCount[boneCount] = set = (new BonePose(boneCount), new BonePose(boneCount), new BonePose(boneCount), new BonePose(boneCount), new PartPose());
        return set;
    }
}
