using CoinShover.Content;
using SkiaSharp;

namespace CoinShover.Tests;

/// <summary>The pictures that the boards build, and the pieces that they are cut into.</summary>
public sealed class PuzzlePicturesTests
{
    /// <summary>A tab that does not meet its blank leaves a gap in the picture or two pieces over one spot.</summary>
    [Fact]
    public void the_pieces_of_every_board_cover_its_picture_once_and_reach_nowhere_outside_it()
    {
        foreach (var (_, board) in PuzzleBoards.All)
        {
            var size = PuzzlePictures.size(board);
            SKPath[] pieces = [.. Enumerable.Range(0, board.Pieces.Length).Select(index => SKPath.ParseSvgPathData(PuzzlePictures.outline_of(board, index)))];
            List<string> faults = [];
            const float STEP = 2.9f, MARGIN = PuzzlePictures.TAB;
            for (float x = -MARGIN + 0.37f; x < size.X + MARGIN; x += STEP)
            {
                for (float y = -MARGIN + 0.41f; y < size.Y + MARGIN; y += STEP)
                {
                    int within = pieces.Count(piece => piece.Contains(x, y));
                    bool in_picture = x > 0 && x < size.X && y > 0 && y < size.Y;
                    if (within != (in_picture ? 1 : 0))
                        faults.Add($"({x:F1}, {y:F1}) in {within}");
                }
            }
            Assert.True(faults.Count == 0, $"{board.Id}: {string.Join(", ", faults.Take(5))}");
        }
    }
}
