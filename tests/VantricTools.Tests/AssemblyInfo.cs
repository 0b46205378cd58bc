// Singleton registrations and the event bus are process-wide statics: tests that use them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
