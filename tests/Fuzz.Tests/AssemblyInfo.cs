// The targets drive game code that keeps static state (stores, catalogues), so inputs run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
