namespace Vantric.Engine.Animation;

/// <summary>
/// Designer data of a procedural motion: its kind, its strength, and which descendants of the animator's
/// object play each body part. A part path is a '/'-separated path below the animator's object, or a plain
/// name found anywhere below it; an empty or unknown path leaves that part still. Motions are offsets from
/// the rest pose the animator captures when it binds.
/// </summary>
[Serializable]
public sealed class ProceduralClip
{
    public ClipKind kind;
    /// <summary>Main swing in degrees (legs of a walk, jaw of a chomp, the fall of a death).</summary>
    public float angle = 30f;
    /// <summary>Main travel in units (bob of a walk, sink of a death, hop of a bounce).</summary>
    public float height = 0.1f;
    /// <summary>Cycles per play of the state (steps of a walk, chomps of an attack).</summary>
    public float cycles = 1f;

    public string body = "Body";
    public string head = "Head";
    public string jaw = "Jaw";
    public string leftArm = "ArmL";
    public string rightArm = "ArmR";
    public string leftLeg = "LegL";
    public string rightLeg = "LegR";

    public ProceduralClip() { }

    /// <summary>A clip of the kind with strengths that read well on a character about two units tall.</summary>
    public ProceduralClip(ClipKind kind)
    {
        this.kind = kind;
        (angle, height) = kind switch
        {
            ClipKind.IdleBreathing => (5f, 0.04f),
            ClipKind.Walk => (30f, 0.08f),
            ClipKind.Run => (50f, 0.15f),
            ClipKind.Chomp => (35f, 0.15f),
            ClipKind.Roar => (40f, 0.05f),
            ClipKind.Hit => (25f, 0.15f),
            ClipKind.Death => (90f, 0.6f),
            ClipKind.Fly => (45f, 0.2f),
            ClipKind.Bounce => (10f, 0.3f),
            _ => (30f, 0.1f),
        };
    }

    public string PathOf(BodyPart part) => part switch
    {
        BodyPart.Body => body,
        BodyPart.Head => head,
        BodyPart.Jaw => jaw,
        BodyPart.LeftArm => leftArm,
        BodyPart.RightArm => rightArm,
        BodyPart.LeftLeg => leftLeg,
        _ => rightLeg,
    };
}
