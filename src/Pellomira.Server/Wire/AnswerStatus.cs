namespace Pellomira.Server.Wire;

/// <summary>The "status" of an answer.</summary>
public static class AnswerStatus
{
    public const int Success = 0;
    public const int Refused = 1;

    /// <summary>Only ever the answer to a login: the game takes it as the cue to register a new guest.</summary>
    public const int NoSuchPlayer = 2;
}
