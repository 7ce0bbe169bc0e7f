/// <summary>The game layer's box for an account name. It takes the name exactly as typed.</summary>
public sealed class CreateRolePanel : AccountEntryPanel;
