// The game keeps its run state in statics, so runs must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
