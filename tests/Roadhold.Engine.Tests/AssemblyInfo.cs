// The logger's level and sinks are process-wide, and many tests read what was logged.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
