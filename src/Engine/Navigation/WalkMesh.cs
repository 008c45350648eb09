using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Engine;

/// <summary>
/// Walkable ground cut into triangles. A path is a chain of them, found by A*, with a string pulled taut through
/// it.
/// </summary>
internal sealed class WalkMesh
{
    private readonly List<WalkCell> _cells = [];
    private readonly PriorityQueue<Visit, float> _open = new();
    private readonly Dictionary<WalkCell, Visit> _reached = [];
    private readonly List<(Vector2 Right, Vector2 Left)> _gates = [];
    private readonly List<Vector2> _corners = [];

    public WalkMesh(Geometry ground)
    {
        var unpaired = new Dictionary<(Vector2, Vector2), (WalkCell Cell, int Side)>();
        foreach (var triangle in new ConstrainedDelaunayTriangulator(ground).GetTriangles())
        {
            var cell = new WalkCell(Corner(0), Corner(1), Corner(2));
            _cells.Add(cell);
            for (var side = 0; side < 3; side++)
            {
                var (right, left) = cell.Side(side);
                if (unpaired.Remove((left, right), out var other))
                    (cell.Neighbours[side], other.Cell.Neighbours[other.Side]) = (other.Cell, cell);
                else
                    unpaired[(right, left)] = (cell, side);
            }

            Vector2 Corner(int index) => new((float)triangle.GetCoordinate(index).X, (float)triangle.GetCoordinate(index).Y);
        }
    }

    /// <summary>The cell nearest to a point; none when there is no ground at all.</summary>
    public WalkCell? Locate(Vector2 point, out Vector2 nearest)
    {
        WalkCell? best = null;
        nearest = default;
        foreach (var cell in _cells)
        {
            var candidate = cell.Nearest(point);
            if (best is null || Vector2.DistanceSquared(point, candidate) < Vector2.DistanceSquared(point, nearest))
                (best, nearest) = (cell, candidate);
        }

        return best;
    }

    /// <summary>The corners of a path, or none. The list is reused by the next search.</summary>
    public List<Vector2> FindPath(Vector2 from, Vector2 to)
    {
        _corners.Clear();
        // Searching backwards leaves a trail that reads forwards.
        if (Locate(from, out var start) is not { } first || Locate(to, out var end) is not { } last
            || !Search(last, end, first, start))
            return _corners;

        _gates.Clear();
        for (var cell = first; _reached[cell].From is { } next; cell = next)
            _gates.Add(cell.Side(Array.IndexOf(cell.Neighbours, next)));
        _gates.Add((end, end));

        _corners.Add(start);
        for (var gate = 0; gate < _gates.Count;)
            gate = AddNextCorner(gate) + 1;
        return _corners;
    }

    private bool Search(WalkCell origin, Vector2 start, WalkCell goal, Vector2 end)
    {
        _open.Clear();
        _reached.Clear();
        _open.Enqueue(new Visit(origin, From: null, start, Walked: 0f), 0f);
        while (_open.TryDequeue(out var visit, out _))
        {
            if (!_reached.TryAdd(visit.Cell, visit))
                continue;
            if (visit.Cell == goal)
                return true;

            for (var side = 0; side < 3; side++)
            {
                if (visit.Cell.Neighbours[side] is not { } neighbour)
                    continue;

                var entry = visit.Cell.NearestOnSide(side, visit.Entry);
                var walked = visit.Walked + Vector2.Distance(visit.Entry, entry);
                _open.Enqueue(new Visit(neighbour, visit.Cell, entry, walked), walked + Vector2.Distance(entry, end));
            }
        }

        return false;
    }

    /// <summary>
    /// Looks from the last corner through one gate after another. The view narrows until one of its edges would cross
    /// the other, and the path then bends around that other edge. Returns the gate at which it does.
    /// </summary>
    private int AddNextCorner(int firstGate)
    {
        var eye = _corners[^1];
        var (right, left) = (eye, eye);
        var (rightGate, leftGate) = (firstGate, firstGate);
        for (var gate = firstGate; gate < _gates.Count; gate++)
        {
            var next = _gates[gate];
            if (WalkCell.Turn(eye, right, next.Right) >= 0f)
            {
                if (WalkCell.Turn(eye, left, next.Right) > 0f)
                    return AddCorner(left, leftGate);
                (right, rightGate) = (next.Right, gate);
            }

            if (WalkCell.Turn(eye, left, next.Left) <= 0f)
            {
                if (WalkCell.Turn(eye, right, next.Left) < 0f)
                    return AddCorner(right, rightGate);
                (left, leftGate) = (next.Left, gate);
            }
        }

        return AddCorner(_gates[^1].Left, _gates.Count);
    }

    private int AddCorner(Vector2 corner, int gate)
    {
        if (corner != _corners[^1])
            _corners.Add(corner);
        return gate;
    }

    private readonly record struct Visit(WalkCell Cell, WalkCell? From, Vector2 Entry, float Walked);
}
