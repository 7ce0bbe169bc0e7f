/// <summary>
/// The half of a module that behaves. Give it a public field <c>model</c> and a <see cref="Model"/> of that type is made with it.
/// </summary>
public abstract class Control : ModuleBase;
