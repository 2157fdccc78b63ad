"""Hand-written display texts: key -> (Chinese, English).

Keys the code builds at run time (loading tips, chat lines, quality names) and the keys the screens quote
live here; the keys that only the tables name (parts, buildings, bands, names) are built in gen_tables.py.
Placeholders {0}, {1} ... are filled by the screens; <color> tags are the UI's rich-text subset.
"""

LOADING_TIPS = [
    ("每个整点，在岗员工都会为公司赚钱。", "Every full hour, each employee at a desk earns money for the firm."),
    ("升级工位上的桌椅和电脑，坐在那里的员工效率更高。", "Upgrade the desk, chair and computer of a workstation and whoever sits there works faster."),
    ("咖啡机一直在煮咖啡，离开游戏时也不停。记得回来领取！", "The coffee machine keeps brewing while you are away. Come back and collect it!"),
    ("用咖啡给员工升级，他们每小时的产出会提高。", "Spend coffee to level up employees and raise their hourly output."),
    ("加班能多赚钱，但员工的健康会一天天下降。", "Overtime earns more, but your staff's health drops every day it lasts."),
    ("降薪省下工资，却会让员工心情变差，更容易摸鱼。", "A pay cut saves salary but sours the mood, and unhappy staff slack off more."),
    ("点击摸鱼员工头上的气泡，让他们回到座位。", "Click the bubble over a slacking employee to send them back to their desk."),
    ("每刷新几次招聘，就必定出现一位更优秀的候选人。", "Every few refreshes of the hiring pool brings a guaranteed better candidate."),
]

TALK_LINES = [
    ("这份报表终于做完了！", "This report is finally done!"),
    ("午饭吃什么好呢？", "What should I have for lunch?"),
    ("谁又把咖啡喝光了？", "Who finished the coffee again?"),
    ("今天效率不错。", "Good pace today."),
    ("这个需求又改了……", "They changed the brief again..."),
    ("再坚持一下就下班了。", "Almost time to go home."),
    ("新椅子真舒服。", "This new chair is so comfy."),
    ("会议能不能短一点？", "Could meetings be a bit shorter?"),
    ("我的键盘好像有点黏。", "My keyboard feels a bit sticky."),
    ("下周就要交付了，加油！", "Delivery is next week, let's go!"),
    ("窗外的天气真好。", "Lovely weather out there."),
    ("这个方案我有个好主意。", "I have a great idea for this plan."),
    ("打印机又卡纸了。", "The printer jammed again."),
]

QUALITY_NAMES = [
    ("普通", "Common"),
    ("优秀", "Skilled"),
    ("精英", "Expert"),
    ("传奇", "Legend"),
]

SCREEN_TEXTS = {
    # text tips
    "tips_text_01": ("资金不足，无法升级。", "Not enough Fund for this upgrade."),
    "tips_text_02": ("咖啡不足，无法升级员工。", "Not enough coffee to level up."),
    "tips_text_03": ("资金不足，无法解锁。", "Not enough Fund to unlock."),
    "tips_save_failed": ("游戏未能保存，下次保存时会再试。", "The game could not be saved. It will try again at the next save."),
    # cubicle info screen
    "text_office_01": ("工位", "Station"),
    "text_office_02": ("员工", "Staff"),
    "roleability_type_eff": ("效率：", "Efficiency: "),
    "roleability_type_rev": ("净收益：", "Net: "),
    "roleability_type_output": ("产出：", "Output: "),
    "roleability_type_wage": ("工资：", "Wage: "),
    "roleability_type_mh": ("工时：", "Hours: "),
    "roleability_type_favor": ("心情：", "Mood: "),
    "roleability_type_hse": ("健康：", "Health: "),
    "roleability_type_requirements": ("需求：", "Wants: "),
    "text_label_value": ("{0}：{1}", "{0}: {1}"),
    "text_building_need": ("{0} {1}级", "{0} Lv {1}"),
    "text_list_separator": ("、", ", "),
    "roleability_type_skills": ("技能", "Skills"),
    "roleability_type_station": ("工位", "Station"),
    "roleability_type_love": ("人际", "Friends"),
    "roleability_num_01": ("+{0}%", "+{0}%"),
    "roleability_num_01_01": ("(下一级 +{0}%)", "(next +{0}%)"),
    "roleability_num_03": ("{0}/天", "{0}/day"),
    "roleability_num_04": ("{0}/小时", "{0}/h"),
    "roleability_num_05": ("{0}小时", "{0}h"),
    "roleability_confirm": ("确认", "Confirm"),
    # unlock screen
    "text_unlock_office_01": ("解锁", "Unlock"),
    "text_unlock_office_02": ("看视频加速{0}分钟", "Watch a video: -{0} min"),
    "text_unlock_office_06": ("解锁整个工位区，新增六个工位。", "Unlock this block to add six new workstations."),
    "text_unlock_room_01_02": ("建好这个房间，员工就能在这里锻炼身体。", "Build this room and your staff can work out here."),
    "text_unlock_office_08": ("剩余 {0}", "Ready in {0}"),
    # recruitment screen
    "text_hire_01": ("招聘说明", "How hiring works"),
    "text_hire_01_01": ("每次刷新，每个开放的名额都会来一位新候选人（起初两个，第三个名额用钻石解锁）。点击“雇用”，候选人就入职到你正在招人的工位；雇用后该名额空着，直到下次刷新。",
                        "Each refresh brings a new candidate into every open slot (two at first; the third slot is unlocked with Diamond). Hire seats the candidate at the workstation you are hiring for; the slot then stays empty until the next refresh."),
    "text_hire_02": ("免费刷新", "Free refresh"),
    "text_hire_02_01": ("免费刷新有冷却时间；冷却期间每天还可看视频刷新几次。",
                        "The free refresh has a cooldown; during it you can still refresh a few times a day by video."),
    "text_hire_03": ("保底", "Guarantee"),
    "text_hire_03_01": ("每刷新若干次，第一位候选人必定品质更高。",
                        "Every few refreshes the first candidate is guaranteed to be of a higher quality."),
    "text_hire_05": ("今日视频刷新：{0}/{1}", "Video refreshes today: {0}/{1}"),
    "text_hire_08": ("免费 {0}", "Free in {0}"),
    # settlement screen
    "text_settlement_button01": ("确认（{0}）", "Confirm ({0})"),
    "text_settlement_earning": ("今日收入：", "Earned today: "),
    "text_settlement_spending": ("今日支出：", "Paid today: "),
    "text_settlement_rev": ("<color=#18B610>+{0}</color>", "<color=#18B610>+{0}</color>"),
    "text_settlement_rev01": ("<color=#EC2C4E>{0}</color>", "<color=#EC2C4E>{0}</color>"),
    # main page
    "maininterface_date": ("第{0}天", "Day {0}"),
}

# Fixed labels for the screens' own text widgets (self-localizing labels in the screen prefabs).
UI_LABELS = {
    "ui_loading": ("加载中……", "Loading..."),
    "ui_tap_for_tip": ("点击换一条提示", "Click for another tip"),
    "ui_close": ("关闭", "Close"),
    "ui_ok": ("好的", "OK"),
    "ui_yes": ("确定", "Yes"),
    "ui_cancel": ("取消", "Cancel"),
    "ui_hire": ("雇用", "Hire"),
    "ui_hire_employee": ("招聘员工", "Hire staff"),
    "ui_fire": ("解雇", "Fire"),
    "ui_level_up": ("升级", "Level up"),
    "ui_max_level": ("已满级", "Max level"),
    "ui_upgrade": ("升级", "Upgrade"),
    "ui_empty_station": ("这个工位还没有人。", "Nobody works at this station yet."),
    "ui_efficiency_breakdown": ("效率构成", "Efficiency breakdown"),
    "ui_recruitment_title": ("招聘", "Recruitment"),
    "ui_refresh_fund": ("资金刷新", "Refresh"),
    "ui_refresh_video": ("视频刷新", "Video"),
    "ui_refresh_diamond": ("钻石刷新", "Refresh"),
    "ui_unlock_slot": ("解锁席位", "Unlock slot"),
    "ui_rare_guarantee": ("稀有保底", "Rare in"),
    "ui_epic_guarantee": ("精英保底", "Expert in"),
    "ui_settlement_title": ("今日结算", "Day's report"),
    "ui_new": ("新人", "New"),
    "ui_sick_leave": ("病假", "Sick"),
    "ui_coffee_title": ("咖啡机", "Coffee machine"),
    "ui_collect": ("领取", "Collect"),
    "ui_collect_bonus": ("加成领取", "Collect + bonus"),
    "ui_coffee_rate": ("产量", "Rate"),
    "ui_coffee_limit": ("时长", "Runs for"),
    "ui_fire_title": ("确定解雇这位员工吗？", "Fire this employee?"),
    "ui_fire_coffee_return": ("返还咖啡", "Coffee returned"),
    "ui_fire_sick_fine": ("病假期间解雇需支付赔偿金", "Firing during sick leave costs a fine"),
    "ui_unlock_title": ("解锁", "Unlock"),
    "ui_complete_now": ("立即完成", "Finish now"),
    "ui_building_title": ("房间", "Room"),
    "ui_go_out": ("外出", "Go out"),
    "ui_business_trip": ("出差", "Business trip"),
    "ui_travel": ("旅行", "Travel"),
    "ui_coming_soon": ("敬请期待", "Coming soon"),
    "ui_night": ("下班啦", "Closing time"),
    "ui_new_day": ("新的一天开始了", "A new day begins"),
    "ui_payday": ("发工资", "Payday"),
    # main page menu and settlement steppers
    "ui_menu_firm": ("公司", "Firm"),
    "ui_menu_staff": ("员工", "Staff"),
    "ui_menu_stations": ("工位", "Stations"),
    "ui_menu_tasks": ("任务", "Tasks"),
    "ui_menu_mail": ("邮件", "Mail"),
    "ui_menu_store": ("商店", "Store"),
    "ui_wage_label": ("工资", "Wage"),
    "ui_hours_label": ("工时", "Hours"),
    "ui_candidate_hired": ("已入职", "Hired"),
    "ui_gym_info": ("员工可以在这里锻炼身体，保持健康。", "Your staff work out here to stay healthy."),
    # recruitment refusals, shown as text tips
    "tips_recruit_01": ("配置错误", "Config Error"),
    "tips_recruit_02": ("今日刷新次数已用完", "Refresh Reach Limit"),
    "tips_recruit_03": ("资金不足", "Not enough fund"),
    "tips_recruit_04": ("钻石不足", "Not enough diamond"),
}

# the desktop layer's own screens: native dialogs, the quit question, the rewarded break card
PLATFORM_TEXTS = {
    "platform_ok": ("确定", "OK"),
    "platform_cancel": ("取消", "Cancel"),
    "platform_quit_title": ("退出游戏", "Leave the office"),
    "platform_quit_message": ("确定要退出吗？你的公司会一直等你回来。", "Do you want to quit? Your firm will be waiting for you."),
    "platform_quit_confirm": ("退出", "Quit"),
    "platform_break_title": ("咖啡时间", "Coffee break"),
    "platform_break_message": ("员工们喝杯咖啡，休息一下……", "The team takes a short coffee break..."),
    "platform_break_countdown": ("{0} 秒后可以继续", "You can continue in {0} s"),
    "platform_break_done": ("休息好了！奖励已到账。", "Break over! Your reward is ready."),
    "platform_break_continue": ("继续", "Continue"),
    "platform_break_unavailable": ("现在无法休息，请稍后再试", "No break available right now, try again later"),
}
