using static CoinShover.Content.Palette;
using static CoinShover.Content.Pen;

namespace CoinShover.Content;

/// <summary>
/// The picture that each board builds, and its pieces: the picture is cut into a grid of jigsaw pieces, one a cell, each
/// with a tab or a blank on every side that it shares with another. A piece's sprite is its part of the picture inside
/// its outline; the board's empty places show the whole picture faintly, cut by the outlines, under the pieces found.
/// </summary>
static class PuzzlePictures
{
    /// <summary>A cell's side, in the picture's units, and how far a tab reaches out of it.</summary>
    public const float CELL = 120, TAB = 0.3f * CELL;

    /// <summary>A piece's sprite: its cell with room for a tab on every side.</summary>
    public const float PIECE = CELL + 2 * TAB;

    /// <summary>Ten pieces lie in two rows of five; a ride board's few in one row.</summary>
    public static (int Columns, int Rows) grid(int pieces) => pieces > 4 ? ((pieces + 1) / 2, 2) : (Math.Max(pieces, 1), 1);

    public static Vector2 size(PuzzleBoardInfo board)
    {
        var (columns, rows) = grid(board.Pieces.Length);
        return new(columns * CELL, rows * CELL);
    }

    /// <summary>The middle of a piece's cell, from the picture's middle, y up.</summary>
    public static Vector2 place(PuzzleBoardInfo board, int index)
    {
        var (columns, rows) = grid(board.Pieces.Length);
        return new((index % columns - (columns - 1) / 2f) * CELL, ((rows - 1) / 2f - index / columns) * CELL);
    }

    public static string picture_name(PuzzleBoardInfo board) => $"PuzzlePicture.{board.Id}";

    /// <summary>The board as it waits for its pieces: the picture, faint, under the outlines of the places.</summary>
    public static string ghost_name(PuzzleBoardInfo board) => $"PuzzleGhost.{board.Id}";

    /// <summary>A piece's sprite, which is also its icon.</summary>
    public static string piece_name(PuzzleBoardInfo board, int index) =>
        PuzzlePieceModels.icon_name(board.Id, board.Pieces[index].ItemCollectableID!.ItemID);

    public static void register()
    {
        foreach (var (_, board) in PuzzleBoards.All)
        {
            var area = size(board);
            UIAtlas.Common.add(new Sprite(picture_name(board), area.X, area.Y, () => scene(board)));
            UIAtlas.Common.add(new Sprite(ghost_name(board), area.X, area.Y, () => ghost(board)));
            for (int index = 0; index < board.Pieces.Length; index++)
            {
                int at = index;
                UIAtlas.Common.add(new Sprite(piece_name(board, at), PIECE, PIECE, () => piece(board, at)));
            }
        }
    }

    /// <summary>A piece's part of the picture, in a sprite of <see cref="PIECE"/> units a side with the cell in its middle.</summary>
    static string piece(PuzzleBoardInfo board, int index)
    {
        var (x, y) = corner(board, index);
        string outline = outline_of(board, index, TAB - x, TAB - y);
        return shadow(outline, 4, 3)
            + inside(outline, moved(TAB - x, TAB - y, scene(board)))
            + rim(outline, 5, Color.White, 0.45f) + rim(outline, -5, Night.Edge, 0.3f)
            + line(outline, board.Tone.Edge, 3, 0.9f);
    }

    /// <summary>The piece's picture alone, cut to the box around its outline, for the face of the piece on the field.</summary>
    public static string face(PuzzleBoardInfo board, int index, out Vector2 box_size)
    {
        var (x, y) = corner(board, index);
        var (left, top, right, bottom) = reach(board, index);
        float width = CELL + (left ? TAB : 0) + (right ? TAB : 0), height = CELL + (top ? TAB : 0) + (bottom ? TAB : 0);
        float dx = (left ? TAB : 0) - x, dy = (top ? TAB : 0) - y;
        string outline = outline_of(board, index, dx, dy);
        box_size = new(width, height);
        return $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'>"
            + fill($"M0 0H{width}V{height}H0z", board.Tone.Main)
            + inside(outline, moved(dx, dy, scene(board)))
            + rim(outline, 4, Color.White, 0.4f) + line(outline, board.Tone.Edge, 3, 0.8f) + "</svg>";
    }

    /// <summary>The outline of a piece, as SVG path data, in the picture's units and moved by (dx, dy).</summary>
    public static string outline_of(PuzzleBoardInfo board, int index, float dx = 0, float dy = 0)
    {
        var (x, y) = corner(board, index);
        var (columns, rows) = grid(board.Pieces.Length);
        int column = index % columns, row = index / columns;
        x += dx;
        y += dy;
        // Clockwise, with y down: along the top, down the right, back along the bottom, up the left.
        return $"M{x} {y}"
            + edge(x, y, 1, 0, row > 0 ? -across(column, row - 1) : 0)
            + edge(x + CELL, y, 0, 1, column < columns - 1 && index + 1 < board.Pieces.Length ? along(column, row) : 0)
            + edge(x + CELL, y + CELL, -1, 0, row < rows - 1 && index + columns < board.Pieces.Length ? across(column, row) : 0)
            + edge(x, y + CELL, 0, -1, column > 0 ? -along(column - 1, row) : 0) + "z";
    }

    /// <summary>Which sides of a piece have a tab that reaches out of its cell.</summary>
    static (bool Left, bool Top, bool Right, bool Bottom) reach(PuzzleBoardInfo board, int index)
    {
        var (columns, rows) = grid(board.Pieces.Length);
        int column = index % columns, row = index / columns;
        return (column > 0 && -along(column - 1, row) > 0, row > 0 && -across(column, row - 1) > 0,
            column < columns - 1 && index + 1 < board.Pieces.Length && along(column, row) > 0,
            row < rows - 1 && index + columns < board.Pieces.Length && across(column, row) > 0);
    }

    /// <summary>Whether the piece left of a side puts its tab into the piece on its right (1) or takes the other's (-1).</summary>
    static int along(int column, int row) => (column + row) % 2 == 0 ? 1 : -1;

    /// <summary>The same for the piece above a side and the one below it.</summary>
    static int across(int column, int row) => (column + row) % 2 == 0 ? -1 : 1;

    static (float X, float Y) corner(PuzzleBoardInfo board, int index)
    {
        var (columns, _) = grid(board.Pieces.Length);
        return (index % columns * CELL, index / columns * CELL);
    }

    /// <summary>One side of a piece, from where the path stands, along (ax, ay); a bump of 1 is a tab out, -1 a blank in.</summary>
    static string edge(float x, float y, float ax, float ay, int bump)
    {
        if (bump == 0)
            return $"L{x + ax * CELL} {y + ay * CELL}";
        // Outward is the direction turned a quarter to the left, with y down.
        float nx = ay * bump, ny = -ax * bump;
        string at(float t, float h) => $"{x + (ax * t + nx * h) * CELL:F1} {y + (ay * t + ny * h) * CELL:F1}";
        return $"L{at(0.35f, 0)}C{at(0.41f, 0)} {at(0.43f, 0.06f)} {at(0.39f, 0.12f)}"
            + $"C{at(0.32f, 0.22f)} {at(0.4f, 0.3f)} {at(0.5f, 0.3f)}"
            + $"C{at(0.6f, 0.3f)} {at(0.68f, 0.22f)} {at(0.61f, 0.12f)}"
            + $"C{at(0.57f, 0.06f)} {at(0.59f, 0)} {at(0.65f, 0)}L{x + ax * CELL} {y + ay * CELL}";
    }

    static string ghost(PuzzleBoardInfo board)
    {
        var area = size(board);
        string whole = $"M0 0H{area.X}V{area.Y}H0z";
        return fill(whole, Night.Dark) + $"<g opacity='0.4'>{scene(board)}</g>"
            + string.Concat(Enumerable.Range(0, board.Pieces.Length)
                .Select(index => line(outline_of(board, index), Color.White, 2.5f, 0.55f)));
    }

    /// <summary>The whole picture, in its own units from the top left.</summary>
    public static string scene(PuzzleBoardInfo board)
    {
        var area = size(board);
        float w = area.X, h = area.Y;
        return PuzzleScenes.of(board.Id) is { } paint ? paint(w, h, board.Tone) : PuzzleScenes.fairground(w, h, board.Tone);
    }
}
