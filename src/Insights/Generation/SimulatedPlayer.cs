/*
 * Plays one player's sessions as a chain of random choices and reports each step to the journal
 * writer, whose clock it moves forward. Play runs the sessions, PlaySession the levels and ads
 * within one; the level reached and the decision to quit carry over between them. All chance comes
 * from the one Random passed in, so adding, removing or reordering a draw changes everything that
 * follows for the same seed.
 */
namespace Insights.Generation;

/// <summary>
/// One simulated player's sessions, sent through an <see cref="SdkJournalWriter"/> as the game would. A loyal player
/// plays every session; the others may give up for good after any level.
/// </summary>
public sealed class SimulatedPlayer(SdkJournalWriter journal, Random random, bool loyal = false)
{
    private const double PacingSeconds = 30, InterstitialSeconds = 3.5, RewardedSeconds = 7.5, BannerDelay = 5;
    private const double QuitChancePerLevel = 0.004, FailChance = 0.15, WatchChance = 0.12;

    /// <summary>
    /// From 0.75 up to just under 1.25, drawn once, before any session.
    /// </summary>
    private readonly double _skill = 0.75 + random.NextDouble() * 0.5;
    private int _level;
    private bool _quit;

    public void Play(int sessions)
    {
        for (int session = 1; session <= sessions && !_quit; session++)
        {
            PlaySession(session);
            journal.Wait(3_600 * (2 + random.NextDouble() * 30));
        }
    }

    private void PlaySession(int session)
    {
        journal.Launch(session);
        // The pacing clock starts at launch: no interstitial in the first interval.
        double lastAdEnd = 0, now = 0;
        journal.Wait(BannerDelay);
        // Mirrors the journal's clock in seconds since launch; each Wait needs the same addition
        // here, or the pacing test drifts.
        now += BannerDelay;
        journal.BannerShown();
        int levels = 1 + random.Next(6);
        for (int played = 0; played < levels && !_quit; played++)
        {
            journal.LevelStarted(_level);
            double seconds = LevelSeconds();
            journal.Wait(seconds);
            now += seconds;
            if (random.NextDouble() < FailChance)
            {
                journal.LevelFailed(_level, (float)seconds);
                // A loyal player skips this draw, so the same seed gives loyal and other players
                // different sequences.
                _quit = !loyal && random.NextDouble() < QuitChancePerLevel * 4;
                // A failed try uses up one of the session's levels, shows no ad and leaves the
                // level to be retried.
                continue;
            }
            journal.RewardedOffered("SkipLevel");
            journal.LevelCompleted(_level, (float)seconds);
            _level++;
            journal.Wait(0.6);
            now += 0.6;
            if (random.NextDouble() < WatchChance)
            {
                bool watched = random.NextDouble() < 0.85;
                journal.RewardedVideo("SkipLevel", RewardedSeconds, watched);
                // The writer has already waited out the video, so only the local count is
                // advanced.
                now += RewardedSeconds;
                lastAdEnd = now;
                // The reward skips a level: after winning 5 the player goes on to 7.
                if (watched) _level++;
            }
            else if (now - lastAdEnd > PacingSeconds)
            {
                journal.Interstitial("LevelComplete", InterstitialSeconds);
                now += InterstitialSeconds;
                lastAdEnd = now;
            }
            _quit = !loyal && random.NextDouble() < QuitChancePerLevel;
        }
    }

    /// <summary>Later levels take longer; a skilled player is quicker.</summary>
    private double LevelSeconds()
    {
        // Grows from 25 to 73 seconds at level 40 and then stays level, before the division by
        // skill.
        double typical = (25 + 1.2 * Math.Min(_level, 40)) / _skill;
        // Two draws give a factor between 0.5 and 1.5 in which values near 1 are the likeliest.
        double spread = 1 + (random.NextDouble() + random.NextDouble() - 1) * 0.5;
        return Math.Round(typical * spread, 3);
    }
}
