namespace Zelvira.Game.Engagement;

/// <summary>What pressing a prompt's button does; a button may do two things, carried out in this order.</summary>
[Flags]
internal enum PromptEffect
{
    None = 0,

    /// <summary>Opens the developer's page in the store.</summary>
    DeveloperPage = 1 << 0,

    /// <summary>Leaves the stage for the home screen.</summary>
    GoHome = 1 << 1,

    /// <summary>Clears the stage the prompt was asked in and loads it afresh.</summary>
    ResetStage = 1 << 2,

    /// <summary>Opens this game's review page in the store.</summary>
    ReviewPage = 1 << 3,

    /// <summary>Records this app version as rated.</summary>
    RatedVersion = 1 << 4,

    /// <summary>Opens this game's page in the store.</summary>
    AppPage = 1 << 5,

    /// <summary>Records the store version the update prompt named as answered.</summary>
    AnsweredVersion = 1 << 6,
}
