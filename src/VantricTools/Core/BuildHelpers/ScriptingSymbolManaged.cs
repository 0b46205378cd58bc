using VantricTools.Core.DesignPatterns;

namespace VantricTools.Core.BuildHelpers;

/// <summary>The asset in which the build tooling keeps its compile-time symbols (resource "ScriptingSymbolManaged"). No fields of its own.</summary>
[SingletonAsset("ScriptingSymbolManaged")]
public sealed class ScriptingSymbolManaged : SingletonAsset<ScriptingSymbolManaged>;
