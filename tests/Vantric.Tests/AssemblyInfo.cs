// The SDK's facade and service locator are process-wide statics: tests that set the SDK up run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
