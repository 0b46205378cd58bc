namespace Vantric.TarvoSDK.Analytics;

/// <summary>The SDK's analytics of one level; every operation returns the same level, so calls chain.</summary>
public interface ILevel
{
    ILevel ProgressionStart();
    ILevel ProgressionComplete();
    ILevel ProgressionFailed();
    ILevel PostTime();
    ILevel Score(int score);
    ILevel Progression(int percentage);
    ILevel EarnMoney(int earnedValue, int totalValue);
    ILevel Reset();
    ILevel Skip();
    ILevel CustomEvent(string eventName);
    ILevel CustomEvent(string eventName, float eventValue);
}
