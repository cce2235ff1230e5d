/*
 * Holds the hand-made JSON writer of the skeleton trees to the output of System.Text.Json,
 * character for character, so spacing, key order and number format count too.
 */
using System.Text;
using System.Text.Json;
using Content.Art;
using Content.Board;
using Pigmora2;

namespace Content.Tests.Art;

public sealed class SkeletonTextsTests
{
    public static TheoryData<string> Trees => ["cell", "field item", "palette button", "board cell", "board bridge", "board back", "sticker"];

    [Theory]
    [MemberData(nameof(Trees))]
    public void TheJsonTextOfEveryTreeIsWhatTheGeneralSerialiserWrites(string name)
    {
        // A name added to Trees needs its own arm here, since the last arm builds the sticker for
        // whatever is left.
        var tree = name switch
        {
            "cell" => CellSkeleton.Tree(),
            "field item" => FieldItemSkeleton.Tree(),
            "palette button" => PaletteButtonSkeleton.Tree(),
            "board cell" => BoardSkeletons.Cell(FigureTypes.Hexagon),
            "board bridge" => BoardSkeletons.Bridge(FigureTypes.Rhombe),
            "board back" => BoardSkeletons.Back(),
            _ => BoardSkeletons.Sticker(),
        };

        Assert.Equal(JsonSerializer.Serialize(tree), Encoding.UTF8.GetString(SkeletonTexts.Write(tree).Json));
    }
}
