namespace Vantric.Engine.Animation;

/// <summary>The procedural motions a clip can play on a character built of parts.</summary>
public enum ClipKind { IdleBreathing, Walk, Run, Chomp, Roar, Hit, Death, Fly, Bounce }
