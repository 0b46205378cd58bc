namespace VantricTools.Core.BuildHelpers;

/// <summary>The store a build is made for.</summary>
public enum Platforms { iOs = 0, Android = 1 }
