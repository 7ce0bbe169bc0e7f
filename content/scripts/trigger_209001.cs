type,command,arguments
cmd_type,cmd,arg1,arg2,arg3,arg4,arg5,arg6
// The opening story. States: 0 nothing to tell; 1 the film; 2 Pip's welcome; 3 over.
// Skipping the film still leaves the name and the look to choose.
1,Trigger,id=opening,local
// The server ends phase 100 for a character that has just been washed ashore.
2,ObjectsDead,phase_id=100
3,State,0
4,BlackScreen,show,close_no_auto=1
4,SetState,state=1

2,StateChange
3,State,1
4,BlackScreen,show
4,ObjectStop,obj_id=mainrole,stop=1
4,ShowUI,hide,hideothers=1
4,SetSkip,state_id=2
4,ShowText,text_locate=opening_legend,type=3,duration=6.5,change_time=1.4
4,Wait
4,CameraPos,go_id=bay_camera
4,BlackScreen,hide,duration=2
4,ShowText,text_locate=opening_bay|opening_light,duration=3.5
4,Wait
4,CameraPos,go_id=wreck_camera
4,ShowText,text_locate=opening_wreck,duration=4
4,Wait
4,CameraPos,go_id=ferryman_camera
4,ObjectPlayAnim,obj_id=sceneaoi_209001001,anim_id=Emote_Wave,loop=0
4,ShowText,text_locate=opening_hail,duration=3
4,Wait
4,SetState,state=2

3,State,2
4,HideSkip
4,ObjectStop,obj_id=mainrole,stop=1
4,NpcTalk,npc_id=10001,text_locate=opening_pip1|opening_pip2|opening_pip3,no_effect=1
4,Wait
// Pip asks the castaway's name, and the castaway takes a look at themselves in the water.
4,ShowNickPanel
4,Wait
4,ShowCreatePanel
4,Wait
4,SetState,state=3

3,State,3
// Calling for phase 101 tells the server that the story was heard out. One that is cut short is told again.
4,ObjectAppear,phase_id=101
4,HideSkip
4,CameraFollow
4,ShowBarGuide,text_locate=opening_walk

// The shore has neither tracker nor map, so once Pip has sent the player to town, an arrow shows the way.
1,Trigger,id=road,local
2,BoxStay,go_id=island
3,State,0
3,HasTask,task_id=1000010,state=3
4,ShowPathGuide,go_id=road_end
4,PlayEffect,go_id=road_end,res_id=eft_511046
4,ShowBarGuide,text_locate=opening_road
4,SetState,state=1
