/*
 * Adds nothing to LevelGeneratorAdapter, so Generate and ClearLevel still do nothing.
 */
namespace Tolvaric.SDK.LevelGenerator;

public class BrakkelLevelGeneratorAdapter : LevelGeneratorAdapter
{
}
