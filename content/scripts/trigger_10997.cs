type,command,arguments
cmd_type,cmd,arg1,arg2,arg3,arg4,arg5,arg6
// By the first monsters, the basic attack is pointed out.
1,Trigger,id=strike,local
2,BoxStay,go_id=slime_meadow
3,State,0
4,ShowNormalSkill,text_locate=guide_normal_skill
4,SetState,state=1
