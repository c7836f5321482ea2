// Game code keeps static state (stores, profile, catalogues) in the test process, so every test
// that uses it runs in one serial collection, on one thread; classes marked [RunsInParallel] run
// beside it.
[assembly: TestFramework("PawnaraTests.GameTestFramework", "Pawnara.Tests")]
[assembly: CollectionBehavior("PawnaraTests.GameStateCollections", "Pawnara.Tests")]
[assembly: TestCollectionOrderer("PawnaraTests.SerialCollectionFirst", "Pawnara.Tests")]
