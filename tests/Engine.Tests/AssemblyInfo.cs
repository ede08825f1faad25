// One host is current at a time and several registries are process-wide, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
