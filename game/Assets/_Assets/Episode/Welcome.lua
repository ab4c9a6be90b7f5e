-- The smallest episode. The episode player sets "nextAction" before Start, and the episode calls it when it is over.
class("Welcome", Behaviour)

function Welcome:Start()
    OrviaAudio.Play("DoorBell")
    Popup.Ask(Texts.Get("Name.Role02"), Texts.Get("Welcome.Words"), { VelviSetup.MSG_BUTTON_YES, self.nextAction })
end
