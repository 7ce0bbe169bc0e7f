/// <summary>The half of a module that holds the client's copy of server state and raises events when it changes.</summary>
public abstract class Model : ModuleBase;
