using System.Reflection;
using System.Text.RegularExpressions;
using fast_ui;
using mygui;
using task_guide;
using Vorl.Publisher.Ui;

namespace Vorl.Tests.Quests;

/// <summary>The guide table against the published templates: a template that loses a control a guide points at fails here.</summary>
public sealed partial class GuideTableTests : ClientTest
{
    private static readonly FieldInfo[] Modules = typeof(PluginMM).GetFields(BindingFlags.Public | BindingFlags.Static);

    private readonly object[] formerModules = [.. Modules.Select(field => field.GetValue(null))];

    public GuideTableTests()
    {
        GuideManager.Reset();
        GuideManager.RegisterAllGuides();
    }

    private static IEnumerable<GuideGroup> Guides => GuideBase.all_list.OfType<GuideGroup>();

    public override void Dispose()
    {
        GuideManager.Reset();
        foreach ((FieldInfo field, object module) in Modules.Zip(formerModules))
            field.SetValue(null, module);
        base.Dispose();
    }

    [Fact]
    public void Every_guide_is_a_group_of_panel_steps_that_goes_on_without_a_quest()
    {
        Assert.Equal(Enumerable.Range(1, (int)GuideId.Count - 1).Reverse(), GuideBase.all_list.Select(guide => (int)guide.id));
        Assert.All(GuideBase.all_list, guide => Assert.IsType<GuideGroup>(guide));
        Assert.All(Guides, guide => Assert.True(guide.continue_when_no_task && guide.GetSubGuideBases().Count > 0, guide.ToString()));
        Assert.All(Guides.SelectMany(guide => guide.GetSubGuideBases()), step => Assert.IsType<PanelClick>(step));
    }

    [Fact]
    public void Every_step_names_a_panel_whose_template_holds_its_controls_with_a_button_or_toggle()
    {
        ModuleBase.InitModules(typeof(BaseMM));
        ModuleBase.InitModules(typeof(PluginMM));
        UiLibrary library = UiLibrary.Open(Repo.Content);
        var templates = new Dictionary<string, UINode>();
        List<string> faults = [];
        foreach (PanelClick step in Guides.SelectMany(guide => guide.GetSubGuideBases()).Cast<PanelClick>())
        {
            if (!templates.TryGetValue(step.panel_id, out UINode panel))
                templates[step.panel_id] = panel = Load(library, step.panel_id, faults);
            if (panel == null)
                continue;

            foreach (ClickInfo info in step.Commands.Where(info => info.comp_id != null))
            {
                UINode control = panel.FindChild(info.comp_id, raise_error: false);
                if (control == null)
                    faults.Add($"guide {step.id}: {step.panel_id} has no {info.comp_id}");
                // A bubble's words may name the texts they speak of, which are read, not tapped.
                else if (info.cmd != PanelClick.Command.Tip && !control.HasComponent<Button>() && !control.HasComponent<Toggle>())
                    faults.Add($"guide {step.id}: {step.panel_id}'s {info.comp_id} is neither a button nor a toggle");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A step that waits for a tap on its target shows no "Tap to go on", and a tap on its bubble does nothing: its words have to say
    /// which tap leads on, or the player reads a remark and waits.
    /// </summary>
    [Fact]
    public void Every_step_that_waits_for_a_tap_says_what_to_tap()
    {
        Dictionary<string, string> strings = Repo.Strings();
        List<string> faults = [];
        foreach (PanelClick step in Guides.SelectMany(guide => guide.GetSubGuideBases()).Cast<PanelClick>())
        {
            foreach (ClickInfo info in step.Commands.Where(WaitsForATap))
            {
                string words = strings.GetValueOrDefault(info.tip_id, "");
                if (!Instruction().IsMatch(words))
                    faults.Add($"guide {step.id}, {step.panel_id}, {info.tip_id}: \"{words}\"");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static bool WaitsForATap(ClickInfo info) =>
        info.tip_id != null && !info.auto && info.cmd is PanelClick.Command.Click or PanelClick.Command.Select;

    // A sentence, or the part after a colon, that asks for the tap on what the step frames: "Tap World to see the whole Vale.",
    // "Choose this food.", "Try on this look that was yours from the start: tap it."
    [GeneratedRegex(@"(^|[.!?:]\s+)(Tap|tap|Choose|Pick|Open|Close|Confirm|Go back|Put|Send|Try)\b")]
    private static partial Regex Instruction();

    private static UINode Load(UiLibrary library, string panel_id, List<string> faults)
    {
        Type type = typeof(MyPanel).Assembly.GetType(panel_id) ?? typeof(PluginMM).Assembly.GetType(panel_id);
        if (type == null || !type.IsSubclassOf(typeof(MyPanel)))
        {
            faults.Add($"no panel {panel_id}");
            return null;
        }

        var holder = new SceneObject(panel_id);
        holder.AddComponent<RectTransform>();
        holder.AddComponent<UINode>();
        var panel = (MyPanel)holder.AddComponent(type);
        string template = ((string)typeof(UILogic).GetField("_res_id", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(panel)).TrimStart('!');
        UINode root = library.Compile(template).Root.Copy().GetComponent<UINode>();
        root.Bind(null);
        return root;
    }
}
