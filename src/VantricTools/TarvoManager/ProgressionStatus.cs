/*
 * Tells the analytics client how a level or part stands.
 */
namespace VantricTools.TarvoManager;

public enum ProgressionStatus { Start, Complete, Fail }
