namespace Veldrin.Server;

/// <summary>One reward taken from a fund.</summary>
public sealed record FundClaim(FondLevel Fund, FondType Track, int Milestone);
