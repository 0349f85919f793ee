/// <summary>One line of the balance table: what happened, when, and the production at that moment.</summary>
/// <param name="Seconds">Seconds of play since the start.</param>
/// <param name="Event">What happened ("workshop", "factory", "reset", "rate").</param>
/// <param name="FactoryID">The factory concerned (0: none).</param>
/// <param name="WorkshopID">The workshop concerned (0: none).</param>
/// <param name="Detail">A short readable note.</param>
/// <param name="GoldPerSecond">Gold per second of every factory at that moment.</param>
/// <param name="PlayedSeconds">Seconds the game had been played by then (the same as <paramref name="Seconds"/> for a player who never leaves).</param>
public sealed record Milestone(double Seconds, string Event, int FactoryID, int WorkshopID, string Detail, double GoldPerSecond, double PlayedSeconds);
