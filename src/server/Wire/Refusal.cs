namespace Wyrmspin.Server.Wire;

/// <summary>Why a request is turned down. Each value is the id of the constant that holds the key sent to the client.</summary>
internal enum Refusal
{
    /// <summary>Unknown ids, malformed requests and whatever has no key of its own.</summary>
    DataError = 219,
    ExpShortage = 220,
    SpinShortage = 221,
    CoinShortage = 222,
    GemShortage = 223,
    PotionShortage = 224,
    RaidTicketShortage = 225,
    TopLevel = 226,
    LevelCondition = 227,
    OpponentNotMatched = 229,
    ChestNotFound = 231,
    MailNotFound = 232,
    WheelResting = 234,
    BossOutOfReach = 236,
    CardCondition = 238,
    CombinePoints = 239,
    CopyShortage = 240,
    EvolutionRecipe = 241,
    RaidBuffIdNotDefined = 243,
    RaidStageNotClear = 245,
    DungeonIdInvalid = 273,
    DungeonStageSkip = 276,
    DailyPurchaseLimit = 267,
    SwapRecipe = 272,
    CoinKeyShortage = 274,
    AccountSanctioned = 278,
    StaleRefreshToken = 283,
    NoFacebookLink = 305,
    ArenaTicketShortage = 335,
    ArenaLocked = 336,
    ArenaMaintenance = 337,
    NicknameLength = 306,
    NicknameSpecialCharacter = 307,
    DailyStoreRefreshOver = 316,
    DailyStoreCondition = 317,
    PurchaseCondition = 321,
    RuneNotFound = 359,
    RunesAsleep = 360,
    RuneTopLevel = 361,
    RuneSlotClosed = 362,
    RuneStoneShortage = 364,
    NoRuneOffer = 365,
}

/// <summary>Ends a request with a refusal and undoes all that it has done so far.</summary>
internal sealed class RefusedException(Refusal reason) : Exception(reason.ToString())
{
    public Refusal Reason => reason;

    public static void ThrowIf(bool condition, Refusal reason)
    {
        if (condition)
            throw new RefusedException(reason);
    }
}
