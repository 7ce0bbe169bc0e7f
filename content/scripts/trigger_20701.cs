type,command,arguments
cmd_type,cmd,arg1,arg2,arg3,arg4,arg5,arg6
// The siege of Emberwatch. The server holds its state, so a party sees one story and a latecomer joins it where it stands.
// States: 0 before the gate; 1 gloomcaps; 2 wolves; 3 the warden; 4 the choice, which each player makes alone.
1,Trigger,id=siege,server
2,BoxEnter,go_id=gate
3,State,0
4,SetState,state=1
2,ObjectsDead,phase_id=1
3,State,1
4,SetState,state=2
2,ObjectsDead,phase_id=2
3,State,2
4,SetState,state=3
2,ObjectsDead,phase_id=3
3,State,3
4,SetState,state=4
2,GameEvent,type=leave
4,EndGame

// Each state of the siege starts the gloom on the beacon anew, for whoever comes in then.
2,StateChange
3,State,0
4,PlayEffect,res_id=eft_511043,go_id=beacon
4,ShowPathGuide,go_id=gate

3,State,1
4,PlayEffect,res_id=eft_511043,go_id=beacon
4,HidePathGuide
4,SoundPlay,sound_id=horn.wav
4,ObjectAppear,phase_id=1
4,ShowText,text_locate=emberwatch_gloomcaps,type=2,duration=1.5

3,State,2
4,PlayEffect,res_id=eft_511043,go_id=beacon
4,SoundPlay,sound_id=horn.wav
4,ObjectAdd,phase_id=2,base_id=2005,num=2,go_id=yard
4,ShowText,text_locate=emberwatch_wolves,type=2,duration=1.5

// The spoils and banners of a fight get their time before the story goes on.
// The player is not stopped here: that would switch auto-battle off just as the warden attacks.
3,State,3
4,PlayEffect,res_id=eft_511043,go_id=beacon
4,Wait,duration=3.5
4,ShowUI,hide,hideothers=1
4,CameraPos,go_id=warden_camera
4,ShowText,text_locate=emberwatch_warden,duration=3.5
4,Wait,duration=1.5
4,PlayEffect,res_id=eft_511041,go_id=warden
4,Shake,args=0.6
4,ObjectAppear,phase_id=3
4,Wait
4,CameraFollow

3,State,4
4,StopEffect,go_id=beacon
4,Time,scale=0.3
4,Wait,duration=0.6
4,Time,scale=1
4,Wait,duration=3
4,ShowSelectPanel,text_locate=emberwatch_light|emberwatch_leave

2,GameEvent,type=light
3,State,4
4,ObjectStop,obj_id=mainrole,stop=1
4,ShowUI,hide,hideothers=1
4,CameraPos,go_id=beacon_camera
4,ShowText,text_locate=emberwatch_lit,duration=5
4,Wait,duration=1.2
4,PlayEffect,res_id=eft_511044,pos=@emberwatch.beacon.x|@emberwatch.beacon.z+5
4,PlayEffect,res_id=eft_511042,go_id=beacon
4,SoundPlay,sound_id=quest_done.wav
4,Wait
4,BlackScreen,show,duration=1
4,Wait
4,CameraFollow
4,EndGame,is_win=1
