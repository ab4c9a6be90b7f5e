-- The smallest episode. The episode player sets "nextAction" before Start, and the episode calls it when it is over.
class("Welcome", Behaviour)

function Welcome:Start()
    OrviaAudio.Play("DoorBell")
    Popup.Ask("露米", "店長，歡迎回來！\n今天也一起烤出『好吃的麵包』吧。", { VelviSetup.MSG_BUTTON_YES, self.nextAction })
end
