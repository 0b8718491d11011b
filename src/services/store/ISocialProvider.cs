/*
 * Describes a platform's social services and supplies an implementation whose requests are all
 * empty. No request returns a value or takes a callback, so a caller cannot learn from this
 * interface whether a score or a cloud file went through. Holding the empty provider lets code
 * make these calls without a null check.
 */
namespace Tessary.Service;

/// <summary>A platform's achievements, leaderboards and cloud files.</summary>
public interface ISocialProvider
{
    bool Authenticated { get; }

    void Authenticate();

    void Logout();

    void ShowDefaultAchievementCompletionBanner(bool show);

    void ShowAchievementsUI();

    void ShowLeaderboardUI();

    void ReportScore(string leaderboardID, long score);

    void ReportProgress(string achievementID, float progress);

    void StartCaptureOverlay();

    void LoadScores(string leaderboardID);

    void SaveToCloud(string fileName, byte[] bytes);

    void LoadFromCloud(string fileName);
}

/// <summary>The provider of a platform that has none of them.</summary>
public sealed class DummySocialProvider : ISocialProvider
{
    /// <summary>
    /// Stays false even after Authenticate, so code must not wait for it to turn true.
    /// </summary>
    public bool Authenticated => false;

    public void Authenticate() { }

    public void Logout() { }

    public void ShowDefaultAchievementCompletionBanner(bool show) { }

    public void ShowAchievementsUI() { }

    public void ShowLeaderboardUI() { }

    public void ReportScore(string leaderboardID, long score) { }

    public void ReportProgress(string achievementID, float progress) { }

    public void StartCaptureOverlay() { }

    public void LoadScores(string leaderboardID) { }

    public void SaveToCloud(string fileName, byte[] bytes) { }

    /// <summary>
    /// Delivers no data and reports no absence, so nothing may depend on an answer.
    /// </summary>
    public void LoadFromCloud(string fileName) { }
}

/// <summary>Marks the node on which a social provider would live.</summary>
public sealed class SocialController : Component;
