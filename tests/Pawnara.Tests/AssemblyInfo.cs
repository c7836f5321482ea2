// Game code keeps static state (stores, profile, catalogues), so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
