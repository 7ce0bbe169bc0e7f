// The engine's and the client's state is static, so the tests of one process take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
