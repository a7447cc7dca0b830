namespace PalmGrill.Game.Cloud;

/// <summary>How a sign-in ended.</summary>
public enum SignInOutcome
{
    SignedIn,
    /// <summary>Wrong name or password, or a kept sign-in that has expired.</summary>
    Refused,
    /// <summary>The service could not be reached or gave no usable answer: nothing is known about the account.</summary>
    Unreachable,
    NameTaken,
    BadName,
    BadPassword,
    TooMany,
}
