namespace Laneweaver.Game.Run;

/// <summary>The names under which the game keeps its values in the profile.</summary>
public static class ProfileKeys
{
    /// <summary>The owner of a currency that is the player's own rather than a car's.</summary>
    public const int PLAYER = 0;

    public const string MONEY = "money";
    public const string TICKETS = "tickets";
    public const string LAST_TICKET_TIME = "lastTicketTime";

    /// <summary>An extra value: the metres carried into the next run.</summary>
    public const string BASE_DISTANCE = "base_distance";

    /// <summary>A unit's property: its colour key.</summary>
    public const string COLOR = "color";

    /// <summary>A further value of a best result: the id of the car that drove it.</summary>
    public const string RESULT_CAR = "car";

    public const string STAT_RUNS = "runs";
    public const string STAT_DISTANCE = "distance";
    public const string STAT_RUN_SECONDS = "run_seconds";
    public const string STAT_MONEY_EARNED = "money_earned";
    public const string STAT_MONEY_SPENT = "money_spent";
    public const string STAT_CLOSE_CALLS = "close_calls";
}
