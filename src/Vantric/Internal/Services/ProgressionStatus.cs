namespace Vantric.Internal.Services;

/// <summary>The progression statuses the product-analytics service publishes.</summary>
public enum ProgressionStatus { Start, Complete, Fail }
