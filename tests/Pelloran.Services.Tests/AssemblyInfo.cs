// A process holds one career at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
