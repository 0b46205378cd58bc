namespace Vantric.Engine.Animation;

/// <summary>The parts of a character that procedural clips move.</summary>
public enum BodyPart { Body, Head, Jaw, LeftArm, RightArm, LeftLeg, RightLeg }
