-- Sits on the audio root, beside the music, sound and voice controllers.
class("OrviaAudio", Behaviour)

function OrviaAudio:Start()
    OrviaSound.instance:PrepareSound(nil, "Effects")
end

-- Plays a group of Prefabs/Sound/Effects.prefab.
function OrviaAudio.Play(name)
    OrviaSound.instance:SetSound(name)
end

-- Plays a voice clip, in place of the last one.
function OrviaAudio.Say(clip)
    OrviaVoice.instance:SetVoice("Voice", clip)
    OrviaVoice.instance:PlayVoice("Voice")
end
