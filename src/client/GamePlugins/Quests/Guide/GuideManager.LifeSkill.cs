using fast_ui;
using mygui;

namespace task_guide;

// The nodes of the life-skill screen that its guides point at; the screen is the logic the step runs on.
public static partial class GuideManager
{
    public static UINode GetProduce(PanelClick pc, UILogic p, ClickInfo info) => p is LifeSkillMainPanel panel ? panel.GetProduceItem() : null;

    public static UINode GetLifeCook(PanelClick pc, UILogic p, ClickInfo info) => p is LifeSkillMainPanel panel ? panel.GetCookItem() : null;

    public static UINode GetLifeCook2(PanelClick pc, UILogic p, ClickInfo info) => p is LifeSkillMainPanel panel ? panel.GetCookItem2() : null;

    public static UINode GetFuYuan(PanelClick pc, UILogic p, ClickInfo info) => p is LifeSkillMainPanel panel ? panel.GetFuyuanItem() : null;

    public static UINode GetFuYuan2(PanelClick pc, UILogic p, ClickInfo info) => p is LifeSkillMainPanel panel ? panel.GetFuYuan2() : null;

    public static UINode GetDuanZao(PanelClick pc, UILogic p, ClickInfo info) => p is LifeSkillMainPanel panel ? panel.GetFuYuan2() : null;
}
