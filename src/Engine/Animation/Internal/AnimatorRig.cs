/*
 * Turns the states of an animator's layers into local positions and rotations on the transforms
 * below its root. Construction resolves each state's clip to bone indices, records every found
 * bone's current local pose as rest, then takes buffers sized to the bone count. Each Pose call
 * samples a layer's state, or two while it fades, merges the layers in order into one set of
 * offsets, and writes rest plus offset to the bones. Since rest is whatever the bones hold at
 * construction, an earlier rig on the same bones has to be restored before a new one is built.
 */
using System.Numerics;

namespace Vantric.Engine.Animation.Internal;

/// <summary>
/// The transforms an animator drives, their rest pose, and for each state the bone that plays each body part.
/// Built once at bind time; posing then only fills preallocated buffers.
/// </summary>
internal sealed class AnimatorRig
{
    private readonly Transform[] _bones;
    private readonly Vector3[] _restPosition;
    private readonly Quaternion[] _restRotation;
    /// <summary>[layer][state][part] → bone index, or -1.</summary>
    private readonly int[][][] _partBones;
    /// <summary>
    /// Overwritten on every Pose call; nothing in them carries over to the next frame.
    /// </summary>
    private readonly BonePose _result, _layer, _from, _to;
    private readonly PartPose _parts;

    public AnimatorRig(Transform root, AnimatorController controller)
    {
        var bones = new List<Transform>();
        _partBones = new int[controller.layers.Count][][];
        for (int l = 0; l < controller.layers.Count; l++)
        {
            var states = controller.layers[l].states;
            _partBones[l] = new int[states.Count][];
            // All states share one bone list, so a transform used by several clips gets one index
            // and one rest pose.
            for (int s = 0; s < states.Count; s++) _partBones[l][s] = Resolve(root, states[s].clip, bones);
        }
        _bones = bones.ToArray();
        _restPosition = new Vector3[_bones.Length];
        _restRotation = new Quaternion[_bones.Length];
        for (int i = 0; i < _bones.Length; i++)
        {
            _restPosition[i] = _bones[i].LocalPosition;
            _restRotation[i] = _bones[i].LocalRotation;
        }
        (_result, _layer, _from, _to, _parts) = RigScratch.For(_bones.Length);
    }

    public int BoneCount => _bones.Length;

    /// <summary>Blends every layer's pose by weight and writes it onto the bones.</summary>
    public void Pose(LayerRuntime[] layers)
    {
        if (_bones.Length == 0) return;
        _result.Clear();
        for (int l = 0; l < layers.Length; l++)
        {
            float weight = l == 0 ? 1f : layers[l].Weight;
            // The weight test comes first to spare sampling a silent layer; _layer holds this
            // layer's pose only when EvaluateLayer returns true.
            if (weight <= 0f || !EvaluateLayer(l, layers[l])) continue;
            _result.Layer(_layer, weight, layers[l].Data.blending);
        }
        for (int i = 0; i < _bones.Length; i++)
        {
            if (_bones[i].SceneObject.IsDestroyed) continue;
            // Offsets start from rest, not from the last frame, so they cannot pile up: rest
            // height 1 with offset 0.1 gives 1.1 every frame.
            _bones[i].LocalPosition = _restPosition[i] + _result.Position[i];
            _bones[i].LocalRotation = _restRotation[i] * Euler.ToQuaternion(_result.Rotation[i]);
        }
    }

    /// <summary>Puts every bone back at its rest pose.</summary>
    public void Restore()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            if (_bones[i].SceneObject.IsDestroyed) continue;
            _bones[i].LocalPosition = _restPosition[i];
            _bones[i].LocalRotation = _restRotation[i];
        }
    }

    /// <summary>
    /// Leaves the layer's pose in _layer, or returns false without touching it when no state is
    /// current. A Previous of 0 or more means a cross-fade, which samples both states before
    /// blending.
    /// </summary>
    private bool EvaluateLayer(int l, LayerRuntime layer)
    {
        if (layer.Current < 0) return false;
        if (layer.Previous < 0)
        {
            SampleState(l, layer.Current, layer.CurrentTime, layer.Data, _layer);
            return true;
        }
        SampleState(l, layer.Current, layer.CurrentTime, layer.Data, _to);
        SampleState(l, layer.Previous, layer.PreviousTime, layer.Data, _from);
        _layer.Blend(_from, _to, layer.FadeFraction);
        return true;
    }

    /// <summary>The pose of one state into <paramref name="into"/>; a state without a clip poses nothing.</summary>
    private void SampleState(int l, int s, float seconds, AnimatorLayer data, BonePose into)
    {
        // Clearing comes before the clip test so that a state without a clip does not keep the
        // pose sampled here before it.
        into.Clear();
        var state = data.states[s];
        if (state.clip == null) return;
        ClipSampler.Sample(state.clip, LayerRuntime.Normalized(state, seconds), state.loop, _parts);
        into.Add(_parts, _partBones[l][s]);
    }

    /// <summary>
    /// Maps each body part, by its enum value, to an index in the shared list, appending bones not
    /// yet listed; -1 marks a part without a clip or bone.
    /// </summary>
    private static int[] Resolve(Transform root, ProceduralClip? clip, List<Transform> bones)
    {
        var map = new int[PartPose.PartCount];
        for (int p = 0; p < map.Length; p++)
        {
            var bone = clip == null ? null : FindBone(root, clip.PathOf((BodyPart)p));
            if (bone == null) { map[p] = -1; continue; }
            int index = bones.IndexOf(bone);
            if (index < 0) { index = bones.Count; bones.Add(bone); }
            map[p] = index;
        }
        return map;
    }

    /// <summary>A path below the root, or a plain name anywhere below it; never the root itself.</summary>
    private static Transform? FindBone(Transform root, string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var found = root.Find(path);
        if (found == null && !path.Contains('/')) found = FindByName(root, path);
        return found == root ? null : found;
    }

    /// <summary>
    /// Searches depth first, so with duplicate names a match deep under the first child wins over
    /// the second child itself.
    /// </summary>
    private static Transform? FindByName(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name) return child;
            var deeper = FindByName(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
