/*
 * Builds each listed level twice, once from code and once from its shipped file, and compares text
 * descriptions of the two object trees line by line.
 */
using Vantric.Engine.Effects;
using Game.Content.Effects;
using Game.Content.Levels;
using Game.Tests.Level.CodeBuilt;
using VantricTools.LevelManager;

namespace Game.Tests.Level;

/// <summary>The three levels first written as code build, from their files, into the very same templates.</summary>
public class LevelFileEquivalenceTests
{
    public static TheoryData<string> OldLevels => ["meadow", "canyon", "glacier"];

    /// <summary>
    /// Any id not named here falls through to the glacier, so a new entry in OldLevels needs its
    /// own arm.
    /// </summary>
    private static TemplateLevelData CodeBuilt(string id, ParticleEffect blood) => id switch
    {
        "meadow" => MeadowLevel.Build(blood),
        "canyon" => CanyonLevel.Build(blood),
        _ => GlacierLevel.Build(blood),
    };

    [Theory]
    [MemberData(nameof(OldLevels))]
    public void A_level_built_from_its_file_has_the_object_tree_and_designer_values_of_the_code_built_one(string id)
    {
        // One blood effect goes into both builds, so it cannot be a source of difference.
        var blood = EffectTemplates.Blood();
        var fromCode = CodeBuilt(id, blood);
        var fromFile = LevelBuilder.Build(LevelFile.Load(Path.Combine(LevelCatalog.ShippedFolder, id + LevelFile.Extension)), blood);

        Assert.Equal((fromCode.Id, fromCode.Name), (fromFile.Id, fromFile.Name));
        var expected = TemplateTree.Describe(fromCode.LevelRef!.SceneObject);
        var actual = TemplateTree.Describe(fromFile.LevelRef!.SceneObject);
        // Guards against two nearly empty trees passing as equal.
        Assert.True(expected.Count > 300, $"the tree has {expected.Count} lines: too few to say much");
        Assert.Null(TemplateTree.FirstDifference(expected, actual));
    }
}
