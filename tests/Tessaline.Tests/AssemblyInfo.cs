// The game keeps its run state in statics, as one process would; game tests must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
