namespace PalmGrill.Game.Cloud;

/// <summary>The answer of a sign-in: how it ended and, for the log, what went wrong (never a secret).</summary>
public readonly record struct SignInResult(SignInOutcome Outcome, string? Detail)
{
    public bool Success => Outcome == SignInOutcome.SignedIn;
}
