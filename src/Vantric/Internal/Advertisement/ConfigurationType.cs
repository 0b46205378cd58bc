namespace Vantric.Internal.Advertisement;

/// <summary>Which platform's configuration an ad implementation reads.</summary>
public enum ConfigurationType { Ios, Android }
