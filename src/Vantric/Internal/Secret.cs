namespace Vantric.Internal;

/// <summary>How a configured key or secret is shown: never in the clear, one asterisk per character.</summary>
public static class Secret
{
    public static string Mask(string? value) => string.IsNullOrEmpty(value) ? "" : new string('*', value.Length);
}
