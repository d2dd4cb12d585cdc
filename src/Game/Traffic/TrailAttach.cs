namespace Laneweaver.Game.Traffic;

/// <summary>Gives a truck, most times it is spawned, a trailer from the pool.</summary>
[Registered]
public sealed class TrailAttach : Component
{
    public float trailChance = 0.9f;

    private TrafficBot bot = null!;

    protected override void OnCreate() => bot = Require<TrafficBot>();

    protected override void OnEnable()
    {
        if (Rng.Value >= trailChance || TrafficSpawner.Instance?.PopTrail() is not { } free)
            return;

        free.SetActive(true);
        var trailer = free.Require<TrafficBotCommon>();
        trailer.Head = bot;
        trailer.UpdateByHead();
    }
}
