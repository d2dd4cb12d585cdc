namespace Laneweaver.StandIn;

public enum Fault
{
    /// <summary>Drops the connection without a reply.</summary>
    Refuse,

    /// <summary>Says nothing until it is mended.</summary>
    Stall,

    /// <summary>Sends half the body, and the rest when it is mended.</summary>
    StallHalfway,

    /// <summary>Answers 500.</summary>
    ServerError,

    /// <summary>Answers 503, as a gateway does while the service behind it restarts.</summary>
    Unavailable,

    /// <summary>Answers 200 with something that is not JSON.</summary>
    Garbage,

    /// <summary>Announces the whole body and closes after half of it.</summary>
    CutBody,

    /// <summary>Sends the body a byte at a time, a few each second, and the rest when it is mended.</summary>
    Drip,
}
