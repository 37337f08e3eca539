// The game keeps run-wide state in static fields (the chosen hero, the failure-panel alternation,
// the single ad and unlock instances), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
