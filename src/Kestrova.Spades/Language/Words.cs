/*
 * Names the group and key of each text without holding the text itself. Get on a field goes
 * through LanguageService.Instance to GetFromFile, which looks in the current language's table for
 * the group, then in the English one, and gives an empty string when neither has the key. Since a
 * field carries no text, it stays valid after CurrentLanguage.SetLanguage, and a later Get answers
 * in the language then in force. The strings are not checked when the program is built or the
 * class is loaded: a misspelt one shows only at run time, as a logged warning and a missing text.
 */
namespace Kestrova.Spades;

/// <summary>Every text the game's code looks up, so that one test can check the shipped English holds them all.</summary>
public static class Words
{
    /// <summary>
    /// The first string must equal the name of a language file without its extension, the second
    /// the whole member name in that file. TipsTrick thus reads the member "Tips.trick" of the file
    /// named Tips; the part before the dot is not split off or compared with the group, so changing
    /// one string does not change the other.
    /// </summary>
    public static readonly TextKey TipsTrick = new("Tips", "Tips.trick");
    public static readonly TextKey TipsOvertrick = new("Tips", "Tips.overtrick");
    /// <summary>
    /// The group prefix inside the key matters beyond this lookup. LoadFolder also puts the texts
    /// of all groups into one table, where the first text read keeps a repeated key and the later
    /// one is logged as a duplicate. A bare "bags" in Tips, Team, Sheet and Achievements would
    /// collide there; "Tips.bags" and "Team.bags" do not.
    /// </summary>
    public static readonly TextKey TipsBags = new("Tips", "Tips.bags");

    public static readonly TextKey CommonContinue = new("Common", "Common.continue");
    public static readonly TextKey CommonNewGame = new("Common", "Common.newGame");

    public static readonly TextKey ModeNewTeam = new("Mode", "Mode.newTeam");
    public static readonly TextKey ModeNewSolo = new("Mode", "Mode.newSolo");
    public static readonly TextKey ModeSoloEnds = new("Mode", "Mode.soloEnds");
    public static readonly TextKey ModeTeamEnds = new("Mode", "Mode.teamEnds");
    /// <summary>
    /// Yes and no belong to this group and not to Common, so rewording the pair touches only what
    /// reads these two keys.
    /// </summary>
    public static readonly TextKey ModeYes = new("Mode", "Mode.yes");
    public static readonly TextKey ModeNo = new("Mode", "Mode.no");

    public static readonly TextKey LinkNotOpened = new("Link", "Link.notOpened");
    public static readonly TextKey LinkCopied = new("Link", "Link.copied");
    public static readonly TextKey LinkOk = new("Link", "Link.ok");

    /// <summary>
    /// The group is "HUD" in capitals although the fields begin with Hud. The tables compare
    /// strings with their case, so "Hud" would find no group, in the current language or in
    /// English.
    /// </summary>
    public static readonly TextKey HudTeam = new("HUD", "HUD.team");
    public static readonly TextKey HudSolo = new("HUD", "HUD.solo");
    public static readonly TextKey HudRound = new("HUD", "HUD.round");
    public static readonly TextKey HudYourTeam = new("HUD", "HUD.yourTeam");
    public static readonly TextKey HudOpponents = new("HUD", "HUD.opponents");
    public static readonly TextKey HudMe = new("HUD", "HUD.me");
    public static readonly TextKey HudLastTrick = new("HUD", "HUD.lastTrick");
    public static readonly TextKey HudYourTurn = new("HUD", "HUD.yourTurn");
    public static readonly TextKey HudSpadesBroken = new("HUD", "HUD.spadesBroken");
    /// <summary>
    /// This key and the one with the round number are two whole texts. Neither stands in for the
    /// other when it is missing; a gap is filled only by the same key in English.
    /// </summary>
    public static readonly TextKey HudRoundStart = new("HUD", "HUD.roundStart");
    public static readonly TextKey HudRoundNumberStart = new("HUD", "HUD.roundNumberStart");
    public static readonly TextKey HudTeamMode = new("HUD", "HUD.teamMode");
    public static readonly TextKey HudMinuteLeft = new("HUD", "HUD.minuteLeft");
    public static readonly TextKey HudTimesUp = new("HUD", "HUD.timesUp");
    public static readonly TextKey HudBidBubble = new("HUD", "HUD.bidBubble");
    public static readonly TextKey HudClaim = new("HUD", "HUD.claim");

    public static readonly TextKey BidTitle = new("Bid", "Bid.title");
    public static readonly TextKey BidHint = new("Bid", "Bid.hint");
    public static readonly TextKey BidNil = new("Bid", "Bid.nil");
    public static readonly TextKey BidPlace = new("Bid", "Bid.place");

    public static readonly TextKey TutorPlayNow = new("Tutor", "Tutor.playNow");
    public static readonly TextKey TutorWatchAgain = new("Tutor", "Tutor.watchAgain");

    /// <summary>
    /// The field prefix departs from the group in this pair: the texts are in the file named Play,
    /// under "Play.followSuit" and "Play.spadesNotBroken". Search the language files for those
    /// keys, not for the field names.
    /// </summary>
    public static readonly TextKey RefusalFollowSuit = new("Play", "Play.followSuit");
    public static readonly TextKey RefusalSpadesNotBroken = new("Play", "Play.spadesNotBroken");

    public static readonly TextKey KeysTitle = new("Keys", "Keys.title");
    /// <summary>
    /// From here to KeysHelp the fields come in pairs, such as "Keys.cardsKey" and "Keys.cards".
    /// The two are looked up separately and neither is derived from the other, so a new entry needs
    /// both members in the file, and a half-translated pair shows one half in English.
    /// </summary>
    public static readonly TextKey KeysCardsKey = new("Keys", "Keys.cardsKey");
    public static readonly TextKey KeysCards = new("Keys", "Keys.cards");
    public static readonly TextKey KeysConfirmKey = new("Keys", "Keys.confirmKey");
    public static readonly TextKey KeysConfirm = new("Keys", "Keys.confirm");
    public static readonly TextKey KeysBidKey = new("Keys", "Keys.bidKey");
    public static readonly TextKey KeysBid = new("Keys", "Keys.bid");
    public static readonly TextKey KeysHintKey = new("Keys", "Keys.hintKey");
    public static readonly TextKey KeysHint = new("Keys", "Keys.hint");
    public static readonly TextKey KeysSheetKey = new("Keys", "Keys.sheetKey");
    public static readonly TextKey KeysSheet = new("Keys", "Keys.sheet");
    public static readonly TextKey KeysClaimKey = new("Keys", "Keys.claimKey");
    public static readonly TextKey KeysClaim = new("Keys", "Keys.claim");
    public static readonly TextKey KeysFocusKey = new("Keys", "Keys.focusKey");
    public static readonly TextKey KeysFocus = new("Keys", "Keys.focus");
    public static readonly TextKey KeysBackKey = new("Keys", "Keys.backKey");
    public static readonly TextKey KeysBack = new("Keys", "Keys.back");
    public static readonly TextKey KeysFullscreenKey = new("Keys", "Keys.fullscreenKey");
    public static readonly TextKey KeysFullscreen = new("Keys", "Keys.fullscreen");
    public static readonly TextKey KeysHelpKey = new("Keys", "Keys.helpKey");
    public static readonly TextKey KeysHelp = new("Keys", "Keys.help");
    /// <summary>
    /// Close stands outside the pairs, as the title does; there is no matching "Keys.closeKey".
    /// </summary>
    public static readonly TextKey KeysClose = new("Keys", "Keys.close");

    public static readonly TextKey TeamFinalResult = new("Team", "Team.finalResult");
    public static readonly TextKey TeamRoundResult = new("Team", "Team.roundResult");
    /// <summary>
    /// The keys of these four seats are relative to the player: you, left, partner, right. The
    /// Replay group has its own four, named by compass point, so a reworded seat may need a change
    /// in both groups.
    /// </summary>
    public static readonly TextKey TeamYou = new("Team", "Team.you");
    public static readonly TextKey TeamLeft = new("Team", "Team.left");
    public static readonly TextKey TeamPartner = new("Team", "Team.partner");
    public static readonly TextKey TeamRight = new("Team", "Team.right");
    public static readonly TextKey TeamTricks = new("Team", "Team.tricks");
    public static readonly TextKey TeamPoints = new("Team", "Team.points");
    public static readonly TextKey TeamNil = new("Team", "Team.nil");
    public static readonly TextKey TeamBags = new("Team", "Team.bags");
    public static readonly TextKey TeamTotalBags = new("Team", "Team.totalBags");
    public static readonly TextKey TeamBagPenalty = new("Team", "Team.bagPenalty");
    public static readonly TextKey TeamRoundPoints = new("Team", "Team.roundPoints");
    public static readonly TextKey TeamTotal = new("Team", "Team.total");
    public static readonly TextKey TeamResults = new("Team", "Team.results");

    /// <summary>
    /// A group with a single key still needs a file of its own, because LoadFolder makes groups
    /// only from file names. If the current language has no such file, the lookup warns that the
    /// group is not found and takes the English text.
    /// </summary>
    public static readonly TextKey RoundComplete = new("Round", "Round.complete");

    public static readonly TextKey SplashTitle = new("Splash", "Splash.title");
    public static readonly TextKey SplashPlaySolo = new("Splash", "Splash.playSolo");
    public static readonly TextKey SplashPlayTeam = new("Splash", "Splash.playTeam");
    public static readonly TextKey SplashHowTo = new("Splash", "Splash.howTo");
    public static readonly TextKey SplashSettings = new("Splash", "Splash.settings");
    public static readonly TextKey SplashThemes = new("Splash", "Splash.themes");
    public static readonly TextKey SplashProgress = new("Splash", "Splash.progress");
    public static readonly TextKey SplashRate = new("Splash", "Splash.rate");
    public static readonly TextKey SplashContinueTitle = new("Splash", "Splash.continueTitle");
    /// <summary>
    /// Solo and team, each with and without a trick, make four complete texts. The caller picks one
    /// before the lookup; nothing is joined from parts, so each can have its own word order in a
    /// translation.
    /// </summary>
    public static readonly TextKey SplashSavedSolo = new("Splash", "Splash.savedSolo");
    public static readonly TextKey SplashSavedTeam = new("Splash", "Splash.savedTeam");
    public static readonly TextKey SplashSavedSoloTrick = new("Splash", "Splash.savedSoloTrick");
    public static readonly TextKey SplashSavedTeamTrick = new("Splash", "Splash.savedTeamTrick");

    /// <summary>
    /// Fields whose comment lists placeholders need their values passed to Get. If the text were
    /// "Saved as {0}", Get("a.txt") would give "Saved as a.txt", while Get() would give "Saved as
    /// {0}", because Format leaves a text untouched when there are no values. Too few values do not
    /// throw either: the error is logged and the unfilled text is returned.
    /// </summary>
    public static readonly TextKey PauseSaveDeal = new("Pause", "Pause.saveDeal");
    /// <summary>{0}: the file's name.</summary>
    public static readonly TextKey PauseDealSaved = new("Pause", "Pause.dealSaved");
    /// <summary>{0}: the system's reason.</summary>
    public static readonly TextKey PauseDealNotSaved = new("Pause", "Pause.dealNotSaved");
    public static readonly TextKey PauseDealUnknown = new("Pause", "Pause.dealUnknown");
    public static readonly TextKey PauseDealBidding = new("Pause", "Pause.dealBidding");
    /// <summary>{0}: the path of the file in the folder's place.</summary>
    public static readonly TextKey PauseDealFolderIsFile = new("Pause", "Pause.dealFolderIsFile");

    /// <summary>{0}: the mode; {1}: the deal's number.</summary>
    public static readonly TextKey ReplayTitle = new("Replay", "Replay.title");
    public static readonly TextKey ReplayDealt = new("Replay", "Replay.dealt");
    /// <summary>{0}: the trick's number; {1}: the tricks recorded.</summary>
    public static readonly TextKey ReplayTrick = new("Replay", "Replay.trick");
    /// <summary>{0}: the tricks recorded.</summary>
    public static readonly TextKey ReplayEnd = new("Replay", "Replay.end");
    /// <summary>{0}: the seat; {1}: its bid; {2}: its tricks.</summary>
    public static readonly TextKey ReplaySeat = new("Replay", "Replay.seat");
    /// <summary>{0}: the score; {1}: the bags.</summary>
    public static readonly TextKey ReplayScore = new("Replay", "Replay.score");
    /// <summary>
    /// To put a seat's name into another text, pass the result of Get, as in
    /// ReplaySeat.Get(ReplaySouth.Get(), 3, 4). Passing the field itself compiles too, since values
    /// are plain objects, but would print the record's own form with its File and Key.
    /// </summary>
    public static readonly TextKey ReplaySouth = new("Replay", "Replay.south");
    public static readonly TextKey ReplayWest = new("Replay", "Replay.west");
    public static readonly TextKey ReplayNorth = new("Replay", "Replay.north");
    public static readonly TextKey ReplayEast = new("Replay", "Replay.east");
    /// <summary>
    /// This key lies in the Replay group; the Keys group plays no part in it. "Sheet.keys" and
    /// "Review.keys" likewise belong to their own groups.
    /// </summary>
    public static readonly TextKey ReplayKeys = new("Replay", "Replay.keys");

    public static readonly TextKey SheetTitle = new("Sheet", "Sheet.title");
    public static readonly TextKey SheetDeal = new("Sheet", "Sheet.deal");
    public static readonly TextKey SheetBid = new("Sheet", "Sheet.bid");
    public static readonly TextKey SheetWon = new("Sheet", "Sheet.won");
    public static readonly TextKey SheetBags = new("Sheet", "Sheet.bags");
    public static readonly TextKey SheetPoints = new("Sheet", "Sheet.points");
    public static readonly TextKey SheetTotal = new("Sheet", "Sheet.total");
    public static readonly TextKey SheetEmpty = new("Sheet", "Sheet.empty");
    public static readonly TextKey SheetKeys = new("Sheet", "Sheet.keys");
    public static readonly TextKey SheetChart = new("Sheet", "Sheet.chart");

    public static readonly TextKey QuitTitle = new("Quit", "Quit.title");
    public static readonly TextKey QuitNote = new("Quit", "Quit.note");
    /// <summary>
    /// A complete alternative to "Quit.note", not an addition to it. The lookup knows nothing of
    /// the save's state, so the caller has to choose between the two.
    /// </summary>
    public static readonly TextKey QuitNoteNotSaved = new("Quit", "Quit.noteNotSaved");
    public static readonly TextKey QuitStay = new("Quit", "Quit.stay");
    /// <summary>
    /// The doubled word follows the naming pattern: group Quit, key "Quit.quit".
    /// </summary>
    public static readonly TextKey QuitQuit = new("Quit", "Quit.quit");

    public static readonly TextKey SaveFailedTitle = new("Save", "Save.failedTitle");
    /// <summary>{0}: the data folder; {1}: the system's reason.</summary>
    public static readonly TextKey SaveFailedMessage = new("Save", "Save.failedMessage");
    /// <summary>
    /// The key is "Save.playOn", without the "failed" that the field name and the two keys before
    /// it carry.
    /// </summary>
    public static readonly TextKey SaveFailedPlayOn = new("Save", "Save.playOn");
    public static readonly TextKey SaveDamagedTitle = new("Save", "Save.damagedTitle");
    /// <summary>{0}: when the copy restored was saved.</summary>
    public static readonly TextKey SaveRestored = new("Save", "Save.restored");
    /// <summary>{0}: the file name the damaged record is kept under.</summary>
    public static readonly TextKey SaveRestarted = new("Save", "Save.restarted");
    public static readonly TextKey SaveUnderstood = new("Save", "Save.understood");
    /// <summary>
    /// Missing texts are replaced one key at a time. If a translated Achievements file is damaged
    /// halfway, the members before the damage are still used and the later ones come from English,
    /// so the two languages can appear side by side.
    /// </summary>
    public static readonly TextKey AchievementsTitle = new("Achievements", "Achievements.title");
    public static readonly TextKey AchievementsTabProgress = new("Achievements", "Achievements.tabProgress");
    public static readonly TextKey AchievementsTabStatistics = new("Achievements", "Achievements.tabStatistics");
    public static readonly TextKey AchievementsTabCustom = new("Achievements", "Achievements.tabCustom");
    public static readonly TextKey AchievementsNew = new("Achievements", "Achievements.new");
    public static readonly TextKey AchievementsNextReward = new("Achievements", "Achievements.nextReward");
    public static readonly TextKey AchievementsAllBadges = new("Achievements", "Achievements.allBadges");
    public static readonly TextKey AchievementsAllUnlocked = new("Achievements", "Achievements.allUnlocked");
    /// <summary>
    /// The lookup has no plural rules. One badge and several are separate keys, and the caller must
    /// pick by the count before calling Get.
    /// </summary>
    public static readonly TextKey AchievementsOneMoreBadge = new("Achievements", "Achievements.oneMoreBadge");
    public static readonly TextKey AchievementsMoreBadges = new("Achievements", "Achievements.moreBadges");
    public static readonly TextKey AchievementsDue = new("Achievements", "Achievements.due");
    public static readonly TextKey AchievementsEarnedCount = new("Achievements", "Achievements.earnedCount");
    public static readonly TextKey AchievementsEarnedTitle = new("Achievements", "Achievements.earnedTitle");
    public static readonly TextKey AchievementsEmpty = new("Achievements", "Achievements.empty");
    public static readonly TextKey AchievementsRewards = new("Achievements", "Achievements.rewards");
    public static readonly TextKey AchievementsCompleted = new("Achievements", "Achievements.completed");
    /// <summary>
    /// Keys are matched whole and the dot builds no hierarchy, so "Achievements.earned" is
    /// unrelated to "Achievements.earnedCount" and "Achievements.earnedTitle" as far as the lookup
    /// goes.
    /// </summary>
    public static readonly TextKey AchievementsEarned = new("Achievements", "Achievements.earned");
    public static readonly TextKey AchievementsClose = new("Achievements", "Achievements.close");
    public static readonly TextKey AchievementsCollect = new("Achievements", "Achievements.collect");
    public static readonly TextKey AchievementsUse = new("Achievements", "Achievements.use");
    /// <summary>
    /// Back, face and scene here match the three kinds in the Theme group. A further kind would
    /// need a text here as well as its name and count there.
    /// </summary>
    public static readonly TextKey AchievementsNewBack = new("Achievements", "Achievements.newBack");
    public static readonly TextKey AchievementsNewFace = new("Achievements", "Achievements.newFace");
    public static readonly TextKey AchievementsNewScene = new("Achievements", "Achievements.newScene");
    public static readonly TextKey AchievementsRewardNote = new("Achievements", "Achievements.rewardNote");
    public static readonly TextKey AchievementsGamesWon = new("Achievements", "Achievements.gamesWon");
    public static readonly TextKey AchievementsNilsMade = new("Achievements", "Achievements.nilsMade");
    public static readonly TextKey AchievementsBidsMade = new("Achievements", "Achievements.bidsMade");
    public static readonly TextKey AchievementsTricks = new("Achievements", "Achievements.tricks");
    public static readonly TextKey AchievementsBags = new("Achievements", "Achievements.bags");
    /// <summary>
    /// Values are formatted by TextCulture.EnglishUs in whatever language is shown: 1234.5 in a
    /// placeholder "{0:N1}" becomes "1,234.5", even where the language itself would write a decimal
    /// comma.
    /// </summary>
    public static readonly TextKey AchievementsPerRound = new("Achievements", "Achievements.perRound");
    public static readonly TextKey AchievementsZeroPerRound = new("Achievements", "Achievements.zeroPerRound");
    public static readonly TextKey AchievementsBestScores = new("Achievements", "Achievements.bestScores");
    public static readonly TextKey AchievementsToday = new("Achievements", "Achievements.today");
    public static readonly TextKey AchievementsWeek = new("Achievements", "Achievements.week");
    public static readonly TextKey AchievementsAllTime = new("Achievements", "Achievements.allTime");
    public static readonly TextKey AchievementsDeveloper = new("Achievements", "Achievements.developer");
    public static readonly TextKey AchievementsLoading = new("Achievements", "Achievements.loading");
    public static readonly TextKey AchievementsLastGames = new("Achievements", "Achievements.lastGames");
    public static readonly TextKey AchievementsLastGamesWon = new("Achievements", "Achievements.lastGamesWon");
    public static readonly TextKey AchievementsNoGames = new("Achievements", "Achievements.noGames");
    public static readonly TextKey AchievementsWon = new("Achievements", "Achievements.won");
    public static readonly TextKey AchievementsLost = new("Achievements", "Achievements.lost");
    public static readonly TextKey AchievementsBestRival = new("Achievements", "Achievements.bestRival");
    public static readonly TextKey ThemeTitle = new("Theme", "Theme.title");
    public static readonly TextKey ThemeFaces = new("Theme", "Theme.faces");
    public static readonly TextKey ThemeBacks = new("Theme", "Theme.backs");
    public static readonly TextKey ThemeScenes = new("Theme", "Theme.scenes");
    /// <summary>
    /// The count texts are keys of their own; "Theme.facesCount" is not built from "Theme.faces",
    /// so renaming one leaves the other as it was.
    /// </summary>
    public static readonly TextKey ThemeFacesCount = new("Theme", "Theme.facesCount");
    public static readonly TextKey ThemeBacksCount = new("Theme", "Theme.backsCount");
    public static readonly TextKey ThemeScenesCount = new("Theme", "Theme.scenesCount");
    public static readonly TextKey ThemeCancel = new("Theme", "Theme.cancel");
    public static readonly TextKey ThemeSave = new("Theme", "Theme.save");

    /// <summary>
    /// Each place from 1 to 4 has its own field, and no key is put together from a number. Code
    /// holding a place as a number has to map it, 3 to PlacingPlace3, and there is nothing for 0 or
    /// 5.
    /// </summary>
    public static readonly TextKey PlacingPlace1 = new("Placing", "Placing.place1");
    public static readonly TextKey PlacingPlace2 = new("Placing", "Placing.place2");
    public static readonly TextKey PlacingPlace3 = new("Placing", "Placing.place3");
    public static readonly TextKey PlacingPlace4 = new("Placing", "Placing.place4");
    public static readonly TextKey PlacingTeamWon = new("Placing", "Placing.teamWon");
    public static readonly TextKey PlacingTeamLost = new("Placing", "Placing.teamLost");
    /// <summary>
    /// A tie has its own text, so a choice between the team results has three outcomes, not two.
    /// </summary>
    public static readonly TextKey PlacingTeamTied = new("Placing", "Placing.teamTied");

    /// <summary>
    /// Review and Replay are easily confused, and both have title, dealt, end and keys. Group
    /// "Replay" with key "Review.dealt" would give an empty string, because GetFromFile searches
    /// only the named group, even though the key exists in another.
    /// </summary>
    public static readonly TextKey ReviewTitle = new("Review", "Review.title");
    public static readonly TextKey ReviewDealt = new("Review", "Review.dealt");
    public static readonly TextKey ReviewLed = new("Review", "Review.led");
    public static readonly TextKey ReviewWon = new("Review", "Review.won");
    public static readonly TextKey ReviewCredited = new("Review", "Review.credited");
    public static readonly TextKey ReviewEnd = new("Review", "Review.end");
    public static readonly TextKey ReviewScoreChange = new("Review", "Review.scoreChange");
    public static readonly TextKey ReviewThinking = new("Review", "Review.thinking");
    public static readonly TextKey ReviewNoOpinion = new("Review", "Review.noOpinion");
    public static readonly TextKey ReviewDamaged = new("Review", "Review.damaged");
    public static readonly TextKey ReviewMissing = new("Review", "Review.missing");
    /// <summary>
    /// Bid has a plain and an agreeing text, card also a forced one. Each is complete in itself,
    /// and the caller decides which case applies.
    /// </summary>
    public static readonly TextKey ReviewBid = new("Review", "Review.bid");
    public static readonly TextKey ReviewBidAgrees = new("Review", "Review.bidAgrees");
    public static readonly TextKey ReviewCard = new("Review", "Review.card");
    public static readonly TextKey ReviewCardAgrees = new("Review", "Review.cardAgrees");
    public static readonly TextKey ReviewCardForced = new("Review", "Review.cardForced");
    public static readonly TextKey ReviewSummary = new("Review", "Review.summary");
    public static readonly TextKey ReviewSummaryAgrees = new("Review", "Review.summaryAgrees");
    public static readonly TextKey ReviewCostliestBid = new("Review", "Review.costliestBid");
    public static readonly TextKey ReviewCostliestTrick = new("Review", "Review.costliestTrick");
    public static readonly TextKey ReviewPrevious = new("Review", "Review.previous");
    public static readonly TextKey ReviewNext = new("Review", "Review.next");
    public static readonly TextKey ReviewKeys = new("Review", "Review.keys");
    public static readonly TextKey ReviewOpen = new("Review", "Review.open");
    public static readonly TextKey ReviewPause = new("Review", "Review.pause");
    public static readonly TextKey ReviewNone = new("Review", "Review.none");
    /// <summary>
    /// Ranks, like suits, is one key and not one per rank. Get returns a single string and does no
    /// splitting.
    /// </summary>
    public static readonly TextKey ReviewRanks = new("Review", "Review.ranks");
    public static readonly TextKey ReviewSuits = new("Review", "Review.suits");
    /// <summary>
    /// A text added to this class also needs its member in the English file of its group, since
    /// English is the last source before the empty string.
    /// </summary>
    public static readonly TextKey ReviewSheetHint = new("Review", "Review.sheetHint");
}
