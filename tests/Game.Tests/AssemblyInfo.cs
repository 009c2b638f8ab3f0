// Each test class is a collection of its own and runs beside the others, except those in "Game statics"
// (GameStaticsCollection.cs), which run one at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
