using Laneweaver.Game.Run;

namespace Laneweaver.Game.Road;

public enum CurveType
{
    Straight,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>Keeps a chain of random slopes ahead of the car, for a road that bends. The straight road reads none of it.</summary>
public sealed class RoadCurve : Component
{
    private const float NODE_LENGTH = 500;
    private const float SLOPE_DEGREES = 30;

    public float nextCurveAt;
    public CurveType nextCurve;

    private readonly List<RoadNode> nodes = [];

    public IReadOnlyList<RoadNode> Nodes => nodes;

    /// <summary>The point of the chain at a run distance; beyond either end, that end.</summary>
    public Vector3 GetCenter(float distance)
    {
        var node = nodes.Find(candidate => distance <= candidate.distaneEnd) ?? nodes[^1];
        return node.GetPosition(distance - (node.distaneEnd - node.distance));
    }

    protected override void OnCreate() => nodes.Add(new RoadNode(null, CurveType.Straight, NODE_LENGTH));

    protected override void OnFrame()
    {
        if (RunnerGameplay.instance?.Distance > nodes[^1].distaneEnd - NODE_LENGTH)
            nodes.Add(new RoadNode(nodes[^1], DrawType(), NODE_LENGTH));
    }

    private static CurveType DrawType() => Rng.Value switch
    {
        < 0.5f => CurveType.Straight,
        < 0.75f => CurveType.Up,
        _ => CurveType.Down,
    };

    public sealed class RoadNode
    {
        public readonly Vector3 startPoint;
        public readonly Vector3 direction;
        public readonly Vector3 endPoint;

        /// <summary>The run distance at the node's end.</summary>
        public readonly float distaneEnd;

        public readonly CurveType type;

        /// <summary>The node's length.</summary>
        public readonly float distance;

        public RoadNode(RoadNode? previous, CurveType type, float distance)
        {
            float pitch = type switch { CurveType.Up => SLOPE_DEGREES, CurveType.Down => -SLOPE_DEGREES, _ => 0 };
            (this.type, this.distance) = (type, distance);
            startPoint = previous?.endPoint ?? Vector3.Zero;
            direction = Quaternion.Euler(pitch, 0, 0) * (previous?.direction ?? Vector3.Forward);
            endPoint = startPoint + direction * distance;
            distaneEnd = (previous?.distaneEnd ?? 0) + distance;
        }

        public Vector3 GetPosition(float along) => Vector3.Lerp(startPoint, endPoint, MathUtil.Clamp01(along / distance));
    }
}
