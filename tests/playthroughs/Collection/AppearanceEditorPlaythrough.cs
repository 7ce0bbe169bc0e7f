/*
 * Takes a new character through the opening story into the appearance editor, changes gender,
 * hair, age, shape and outfit there, and compares the finished role with what was chosen. The
 * second action logs in again and checks that the choices were kept. Editing holds the choices
 * while the editor is open, so the values to compare are read from it before btn_start closes the
 * panel.
 */
using fast_ui;
using mygui;

namespace Vorl.Tests.Collection;

public sealed class AppearanceEditorPlaythrough : Playthrough
{
    [Fact]
    public void The_opening_story_offers_the_editor_whose_gender_parts_age_and_shape_are_kept() => Play(
        () =>
        {
            Gm("prologue 1");
            Gm("new_career 0");
            LogIn();
            WaitForText("I'm Pip", 60);
            // Taps through the story at one tap a second, eight at most, and stops as soon as the
            // naming panel is open.
            for (int taps = 0; taps < 8 && !IsOpen<NickChangePanel>(); taps++)
            {
                Tap(new Vector2(Display.Width / 2f, Display.Height / 8f));
                Wait(1);
            }
            WaitFor<NickChangePanel>();
            WaitUntil(() => Node("text_input1/Text").text.text.Length > 0);
            Tap<NickChangePanel>("btn_ok2");

            CreateRolePanel2 editor = WaitFor<CreateRolePanel2>();
            WaitUntil(() => editor.Editing.item_appear_data.hair_equip_id > 0);
            Wait(1);
            AssertChoicesStartAtTheLeft();
            TakePicture("CreateRolePanel2");

            // A woman: her parts come from her own lists, and the figure changes at once.
            Tap<CreateRolePanel2>("female");
            WaitUntil(() => editor.Editing.gender == 2);
            Assert.Contains(editor.Editing.item_appear_data.hair_equip_id, DB.CharacterColourBase[2007].equip_female_ids);
            Tap(Node("type_list").GetChild(1));
            // The second cell of the list stands for the second id of the women's list, so both
            // use index 1.
            int hair = DB.CharacterColourBase[2007].equip_female_ids[1];
            WaitUntil(() => editor.Editing.item_appear_data.hair_equip_id == hair);
            Tap("lable_bar/face");
            WaitUntil(() => editor.is_close);
            Wait(1);
            TakePicture("CreateRolePanel2_face");

            // The mouth's choices stand under a heading, as every part's do.
            Tap("lable_bar/mouth");
            WaitUntil(() => Nodes("tap2/tittle/text").Any() && Node("type_list").ChildCount > 0);
            Assert.Equal("The mouth", TextOf("tap2/tittle/text"));
            // Screen heights grow upwards, so the choices lie below the heading when their top is
            // no higher than its bottom.
            Assert.True(Screen.RectOf(Node("type_list").GetChild(0)).YMax <= Screen.RectOf(Node("tap2/tittle/text")).YMin);
            AssertChoicesStartAtTheLeft();
            Wait(1);
            TakePicture("CreateRolePanel2_mouth");

            // At either end a slider's knob stays between the ends of the row of tabs above it.
            Tap("lable_bar/figure");
            WaitUntil(() => Nodes("tap4/sg/broder").Any());
            Rect column = Screen.RectOf(Node("lable_bar/hair"));
            // Stretches the hair tab's rectangle to the right edge of the last tab used here,
            // which gives the whole row's width.
            column.XMax = Screen.RectOf(Node("lable_bar/shizhuang")).XMax;
            // Each pull is meant to overshoot, so the knob is checked where the slider stops it.
            foreach (float pull in (float[])[-900, 900])
            {
                Drag("tap4/sg/broder", pull, 0);
                Rect knob = Screen.RectOf(Node("tap4/sg/broder/border/thumb"));
                Assert.InRange(knob.XMin, column.XMin, column.XMax);
                Assert.InRange(knob.XMax, column.XMin, column.XMax);
            }
            TakePicture("CreateRolePanel2_figure");
            int age = editor.Editing.age;
            // The pulls above left the slider near an end, where a drag further that way would
            // change nothing. The direction therefore follows the age: at 14 or more it goes left,
            // otherwise right.
            Drag("tap4/sg/broder", age > 13 ? -200 : 200, 0);
            WaitUntil(() => editor.Editing.age != age);
            Drag("tap4/tz/broder", 120, 0);
            // The shape is three values parted by slashes, and this slider sets them all alike, as
            // in a/a/a.
            WaitUntil(() => editor.Editing.shape is { } shape && shape.Split('/') is [var a, var b, var c] && a == b && b == c);
            string shaped = editor.Editing.shape;
            int aged = editor.Editing.age;
            Tap("lable_bar/shizhuang");
            WaitUntil(() => Node("item_group").ChildCount == 7);
            Tap(Node("item_group").GetChild(1));
            WaitUntil(() => editor.Editing.item_appear_data.avatar_equip_id == 4002003);
            Wait(1);
            TakePicture("CreateRolePanel2_outfit");
            Tap<CreateRolePanel2>("btn_start");
            WaitUntilGone<CreateRolePanel2>();
            // Hair, age and shape are compared with values noted in the editor, so this waits for
            // the server's role to match all of them at once.
            WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { gender: 2, item_appear_data.avatar_equip_id: 4002003 } own
                            && own.item_appear_data.hair_equip_id == hair && own.age == aged && own.shape == shaped);
        },
        () =>
        {
            LogIn();
            WaitUntil(() => PluginMM.mainRole.GetMainRoleAppear() is { gender: 2, item_appear_data.avatar_equip_id: 4002003 });
            Assert.Equal(DB.CharacterColourBase[2007].equip_female_ids[1], PluginMM.mainRole.GetMainRoleAppear().item_appear_data.hair_equip_id);
        });

    /// <summary>A part's few choices stand from the left, under the first tab, as its heading and colours do, not centred in the row.</summary>
    private void AssertChoicesStartAtTheLeft()
    {
        UINode list = Node("type_list");
        // With more than a few choices a centred row could also begin at the left edge, and the
        // next check would prove nothing.
        Assert.InRange(list.ChildCount, 1, 4);
        Assert.Equal(Screen.RectOf(Node("lable_bar/hair")).XMin, Screen.RectOf(list.GetChild(0)).XMin, 1f);
    }

}
