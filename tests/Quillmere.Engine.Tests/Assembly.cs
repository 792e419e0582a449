// One stage is current in a process, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
